using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// Every mission tactic of the game, found once by looking for the concrete <see cref="MissionTactic"/> classes
/// of this assembly, in the order of their names so that a run is the same every time. The <see cref="CueTactic"/>
/// is not among them: it takes the missions none of them knows.
/// </summary>
public static class TacticCatalogue
{
    private static IReadOnlyList<Type>? tactics;

    public static IReadOnlyList<Type> All => tactics ??= typeof(MissionTactic).Assembly.GetTypes()
        .Where(t => t.IsClass && !t.IsAbstract && t.IsSubclassOf(typeof(MissionTactic)) && t != typeof(CueTactic) && t.GetConstructor(Type.EmptyTypes) != null)
        .OrderBy(t => t.FullName, StringComparer.Ordinal)
        .ToArray();

    /// <summary>Whether some tactic flies the missions of this script object.</summary>
    public static bool Knows(GameObject script) => All.Any(type => ((MissionTactic)Activator.CreateInstance(type)!).Flies(script));

    /// <summary>A fresh tactic for the mission whose script object this is, or null when none knows it.</summary>
    public static MissionTactic? For(GameObject script)
    {
        foreach (var type in All)
        {
            var tactic = (MissionTactic)Activator.CreateInstance(type)!;
            if (tactic.TryAttach(script)) return tactic;
        }
        return null;
    }
}
