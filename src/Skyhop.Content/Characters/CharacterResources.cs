using Skyhop.Engine;

namespace Skyhop.Content;

/// <summary>
/// The pilot figures as resources loaded by name: "character/Character0" to 5 (playable, fitted with their walking,
/// boarding and ragdoll) and "charmodel/Character0" to 5 (character choice).
/// </summary>
public static class CharacterResources
{
    public static string CharacterPath(int index) => "character/Character" + index;

    public static string SelectionPath(int index) => "charmodel/Character" + index;

    public static void Register()
    {
        for (int i = 0; i < CharacterCatalogue.Count; i++)
        {
            var look = CharacterCatalogue.All[i];
            string name = "Character" + i;
            Resources.Register(CharacterPath(i), () =>
            {
                var pilot = CharacterBuilder.Build(look, name);
                CharacterFit.Fit(pilot, PilotTuning.Default, CharacterFit.Splash());
                return pilot.Root;
            });
            Resources.Register(SelectionPath(i), () => CharacterBuilder.BuildSelectionModel(look, name).Root);
        }
    }
}
