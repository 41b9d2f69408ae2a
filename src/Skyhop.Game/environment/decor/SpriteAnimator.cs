using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>Plays a row of images on an interface image back and forth, one step every <see cref="TimeInterval"/> seconds.</summary>
public class SpriteAnimator : Behaviour
{
    public Image? myImage;
    public Sprite[] allSprite = [];
    public float TimeInterval = 0.1f;
    public int sens = 1;
    public int sprite;
    public float count;

    protected override void OnEnable()
    {
        sprite = 0;
        sens = 1;
        count = 0f;
        Show();
    }

    protected override void Update()
    {
        if (allSprite.Length < 2) return;
        count += Time.DeltaTime;
        if (count < TimeInterval) return;
        count -= TimeInterval;
        int next = sprite + sens;
        // At either end the direction turns, so the last image shows once before the way back.
        if (next < 0 || next >= allSprite.Length)
        {
            sens = -sens;
            next = sprite + sens;
        }
        sprite = next;
        Show();
    }

    private void Show()
    {
        if (myImage != null && allSprite.Length > 0) myImage.Sprite = allSprite[sprite];
    }
}
