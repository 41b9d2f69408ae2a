/*
 * Shows one character model at a time and turns it by easing towards a goal angle. SwitchChar does
 * the selecting, whether called on enable with the stored choice or by a click on a vignette, and
 * starts the turn again from zero. Pad drags and RotateView only move goalRotateView; Update
 * brings currentRotateView after it and poses the selected model.
 */
using System.Globalization;
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// The choice of the pilot: the chosen character's model turns on its stand, dragged round with the pointer. A character
/// the player lacks the stars for shows its star price and is not stored; the game keeps the last one unlocked.
/// </summary>
public class CharacterUI : Behaviour
{
    public const string ModelResource = "charmodel/Character";

    /// <summary>Degrees of turn per unit of pointer movement.</summary>
    public const float TOUCH_SCALE_FACTOR = 0.18f;

    /// <summary>Share of the gap to the goal turn closed per second.</summary>
    public const float TurnFollow = 3.8f;

    /// <summary>
    /// Index of the character on show, which may be a locked one; Config.CHARACTER changes only
    /// when the stars suffice.
    /// </summary>
    public int CurrentSel;
    public CharacterUIOne[] AllChars = [];
    public Sprite? imgActiveSel;
    public Sprite? imgDesactiveSel;
    public GameObject? CanvasUnlock;
    public Text? UnlockCoinsUI;
    public Transform? modelParent;
    public CtrlCenterPad? ctrlCenterPad;
    public GameObject? TransitionEffect;
    public float previousX, previousY;
    public float goalRotateView, currentRotateView;

    protected override void OnEnable() => SwitchChar(Config.CHARACTER);

    public void SwitchChar(int sel)
    {
        goalRotateView = currentRotateView = 0f;
        if (AllChars.Length == 0) return;
        // An index outside the list lands on the nearest end: with four characters, 7 selects 3.
        CurrentSel = Math.Clamp(sel, 0, AllChars.Length - 1);
        var chosen = AllChars[CurrentSel];
        // Models are loaded on first selection and kept in the entry; if the load yields nothing,
        // Model stays null and the next selection tries again.
        if (chosen.Model == null && Resources.Load<GameObject>(ModelResource + chosen.Id) is { } template)
        {
            chosen.Model = Instantiate(template);
            if (modelParent != null) chosen.Model.Transform.SetParent(modelParent, worldPositionStays: false);
        }
        foreach (var one in AllChars)
        {
            bool isChosen = one == chosen;
            if (one.Vignette != null) one.Vignette.Sprite = isChosen ? imgActiveSel : imgDesactiveSel;
            one.Model?.SetActive(isChosen);
            one.Lock?.SetActive(Config.STARS < one.StarsToUnlock);
        }
        // Hidden first, so that a price shown for a locked character does not linger over an
        // unlocked one.
        CanvasUnlock?.SetActive(false);
        if (Config.STARS >= chosen.StarsToUnlock)
        {
            Config.CHARACTER = CurrentSel;
            Preferences.SetInt(Config.Keys.Character, Config.CHARACTER);
            Preferences.Commit();
        }
        else
        {
            if (UnlockCoinsUI != null) UnlockCoinsUI.Content = chosen.StarsToUnlock.ToString(CultureInfo.InvariantCulture);
            CanvasUnlock?.SetActive(true);
        }
        // Restarts the effect.
        TransitionEffect?.SetActive(false);
        TransitionEffect?.SetActive(true);
    }

    public void OnClickVignette(int i)
    {
        Config.MyAudioClic?.Play();
        SwitchChar(i);
    }

    /// <summary>
    /// Adds y to the goal unscaled, in degrees; x has no effect.
    /// </summary>
    public void RotateView(float x, float y) => goalRotateView += y;

    protected override void Update()
    {
        if (ctrlCenterPad != null)
        {
            var p = ctrlCenterPad.position;
            switch (ctrlCenterPad.status)
            {
                case CtrlCenterPad.JustTouched when EventSystem.Current.SelectedGameObject == null:
                    (previousX, previousY) = (p.X, p.Y);
                    break;
                case CtrlCenterPad.Dragging:
                    // While previousY is 0, as it is initially, a drag only records its point,
                    // which avoids a jump measured from the origin. Otherwise 100 units of
                    // sideways movement add 18 degrees.
                    if (previousY != 0f) goalRotateView += (p.X - previousX) * TOUCH_SCALE_FACTOR;
                    (previousX, previousY) = (p.X, p.Y);
                    break;
                case CtrlCenterPad.Released:
                    ctrlCenterPad.Reset();
                    break;
            }
        }
        // A frame of 0.02 s closes 7.6% of the gap. The clamp stops a long frame, above about 0.26
        // s, from overshooting the goal.
        currentRotateView += (goalRotateView - currentRotateView) * Maths.Clamp01(Time.DeltaTime * TurnFollow);
        if (AllChars.Length > 0 && AllChars[CurrentSel].Model is { } model)
            model.Transform.LocalRotation = Maths.FromEuler(0f, -currentRotateView, 0f);
    }
}
