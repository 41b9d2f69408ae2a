/*
 * Passes animation events, matched by name, and a per-frame update on to the character's
 * interaction; without a character or an interaction, both do nothing.
 */
using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>On the pilot's model: hands the boarding clips' events to the character's interaction, and runs its glides.</summary>
public class AnimatorEvents : Behaviour, IAnimationEventReceiver
{
    public Character? character;

    protected override void Update()
    {
        if (character != null) character.interaction?.UpdateGlideRequests();
    }

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        var interaction = character != null ? character.interaction : null;
        if (interaction == null) return;
        // Names not listed here are ignored. The interaction checks its own state too, so a
        // StartInteraction event outside ReachInteraction changes nothing.
        switch (animationEvent.FunctionName)
        {
            case CharacterParameters.StartInteraction:
                interaction.StartInteraction();
                break;
            case CharacterParameters.RetrieveControlToCharacter:
                interaction.RetrieveControlToCharacter();
                break;
            case CharacterParameters.PlayInteractionAudio:
                interaction.PlayInteractionAudio();
                break;
        }
    }
}
