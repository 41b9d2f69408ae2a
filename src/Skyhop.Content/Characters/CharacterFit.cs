using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Content;

/// <summary>
/// Fits a built pilot with its game components: on the physics body the movement and the boarding; on the
/// model the animation hand-over, the seated steering, the footsteps and the ragdoll; on every ragdoll bone
/// the impact report for the blood.
/// </summary>
public static class CharacterFit
{
    public static Character Fit(CharacterModel pilot, PilotTuning tuning, GameObject? splash = null)
    {
        var body = pilot.Body ?? throw new ArgumentException("the selection model has no physics body to walk with", nameof(pilot));
        var root = pilot.Root;
        bool wasActive = root.ActiveSelf;
        // The components read their links when they wake: everything is set while the pilot sleeps.
        root.SetActive(false);

        var model = pilot.Model;
        model.AddComponent<AnimatorMovement>();
        model.AddComponent<AnimatorEvents>();
        model.AddComponent<CharacterSteer>().speedSteerLerp = tuning.SpeedSteerLerp;
        model.AddComponent<RagdollController>().Hips = pilot.Hips.GameObject;
        foreach (var bone in CharacterBones.Ragdoll) pilot.Bones[bone].GameObject.AddComponent<BloodPart>();

        var interaction = body.AddComponent<CharacterInteraction>();
        interaction.characterLerpTime = tuning.CharacterLerpTime;
        var character = body.AddComponent<Character>();
        character.animator = pilot.Animator;
        character.CharacterSpeed = tuning.CharacterSpeed;
        character.speedSpeedLerp = tuning.SpeedSpeedLerp;
        character.speedAngleLerp = tuning.SpeedAngleLerp;
        character.heliSplash = splash;

        var legs = model.AddComponent<AudioSource>();
        legs.SpatialBlend = 1f;
        legs.MinDistance = 3f;
        legs.MaxDistance = 40f;
        var steps = model.AddComponent<FootStepController>();
        steps.dirtSounds = PilotSounds.Footsteps;
        steps.animator = pilot.Animator;
        steps.character = character;

        root.SetActive(wasActive);
        return character;
    }

    /// <summary>The scene's blood controller: cries for the chosen figure, impact thuds and the blood effect.</summary>
    public static BloodController Blood(bool isMale)
    {
        var go = new GameObject("Blood");
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.SpatialBlend = 0f;
        var blood = go.AddComponent<BloodController>();
        blood.isMale = isMale;
        blood.audioHurtM = PilotSounds.Cries(true);
        blood.audioHurtF = PilotSounds.Cries(false);
        blood.audioHit = PilotSounds.Hits;
        var effect = new GameObject("Blood effect");
        effect.Transform.SetParent(go.Transform, false);
        VehicleEffects.Burst(effect.Transform, new Color(0.55f, 0.02f, 0.02f, 0.95f), 0.12f, 24, 2.5f, 1.2f);
        blood.effectBlood = effect;
        go.SetActive(true);
        return blood;
    }

    /// <summary>The splash of a pilot falling into the water, as a template the pilot copies where it drowns.</summary>
    public static GameObject Splash()
    {
        var go = new GameObject("Pilot splash");
        VehicleEffects.Burst(go.Transform, new Color(0.92f, 0.96f, 1f, 0.8f), 0.8f, 60, 6f, 1.4f);
        var sound = go.AddComponent<AudioSource>();
        sound.Clip = PilotSounds.Splash();
        sound.PlayOnAwake = true;
        sound.SpatialBlend = 1f;
        return go;
    }
}
