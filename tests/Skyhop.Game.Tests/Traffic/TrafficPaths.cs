/*
 * Supplies linked waypoints, an aircraft with an engine sound and a person with a separate figure,
 * so that the traffic tests need no game content.
 */
using System.Numerics;
using Skyhop.Engine;
using Skyhop.Game;

namespace Skyhop.Game.Tests.Traffic;

/// <summary>Builds waypoint chains and the actors that follow them, for the traffic tests.</summary>
internal static class TrafficPaths
{
    /// <summary>
    /// Links each waypoint to the one after it and leaves the last without a NextGoal, which is
    /// where a walk ends. No points give an empty array.
    /// </summary>
    public static CheckPoint[] Chain(params Vector3[] points)
    {
        var chain = new CheckPoint[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var node = new GameObject("Waypoint " + i);
            node.Transform.Position = points[i];
            chain[i] = node.AddComponent<CheckPoint>();
            if (i > 0) chain[i - 1].NextGoal = chain[i];
        }
        return chain;
    }

    public static AircraftAI Aircraft(out AudioSource engine)
    {
        var root = new GameObject("AI aircraft");
        var ai = root.AddComponent<AircraftAI>();
        engine = root.AddComponent<AudioSource>();
        engine.Clip = new AudioClip("engine", new float[8000], 1, 8000);
        engine.Loop = true;
        ai.audioEngine = engine;
        return ai;
    }

    public static ManBrain Person(out GameObject figure)
    {
        var root = new GameObject("Passenger");
        figure = new GameObject("Figure");
        // As a child the figure moves with the walker, and hiding it leaves the root and its
        // ManBrain active.
        figure.Transform.SetParent(root.Transform);
        var man = root.AddComponent<ManBrain>();
        man.CharModel = figure;
        return man;
    }

    /// <summary>
    /// Ignores height: from (0, 5, 0) to (3, 0, 4) the result is 5.
    /// </summary>
    public static float Horizontal(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
