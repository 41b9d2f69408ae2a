using System.Numerics;

namespace Skyhop.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the bones below its object: parameters, one current state with
/// an optional cross-fade into a next one, clip events sent to <see cref="IAnimationEventReceiver"/> components
/// of its object, float curves written into parameters, and root motion.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, float> floats = new();
    private readonly Dictionary<string, bool> bools = new();
    private readonly HashSet<string> triggers = new();
    // The damped floats' velocities, under keys made once per parameter so that damping every frame allocates nothing.
    private readonly Dictionary<string, string> velocityKeys = new();
    private readonly List<(AnimationClip Clip, float Weight)> weightScratch = new();
    private AnimatorController? controller;
    private Transform[] bones = [];
    private Dictionary<string, int> boneIndex = new();
    private readonly List<(AnimationClip Clip, float Weight)> blendScratch = new();
    private AnimationPose? currentPose, nextPose, blendPose;
    private Playback? current, next;
    private float fadeDuration, fadeElapsed;

    /// <summary>A state being played. Three are kept and reused, so that switching and fading states allocates nothing.</summary>
    private sealed class Playback
    {
        public AnimatorState State = null!;
        public float NormalizedTime;
        public bool Fresh;
        public float LastSpeed;

        public bool Looping => State.Looping;
        public string[] CurveNames => State.CurveNames;

        public Playback Start(AnimatorState state, float normalizedTime)
        {
            State = state;
            NormalizedTime = normalizedTime;
            Fresh = true;
            LastSpeed = 0f;
            return this;
        }
    }

    private readonly Playback[] playbacks = [new(), new(), new()];

    /// <summary>A playback that is neither the current nor the next one, started on a state.</summary>
    private Playback Take(AnimatorState state, float normalizedTime)
    {
        foreach (var p in playbacks)
            if (p != current && p != next) return p.Start(state, normalizedTime);
        throw new InvalidOperationException("every playback is in use");
    }

    /// <summary>Raised for each clip event, after the receivers on the object.</summary>
    public event Action<AnimationEvent>? EventRaised;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            // Even assigning the same controller again resets parameters, triggers and the current
            // state.
            controller = value;
            Rebind();
        }
    }

    /// <summary>Overall playback speed.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>When set, the clips' root motion moves the object (or is handed to an <see cref="IAnimatorMoveReceiver"/>).</summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>World displacement of the root during the last update.</summary>
    public Vector3 DeltaPosition { get; private set; }

    /// <summary>
    /// Worked out on each tick even when ApplyRootMotion is off, and multiplied on the left of the
    /// object's rotation when applied.
    /// </summary>
    public Quaternion DeltaRotation { get; private set; } = Quaternion.Identity;

    public bool IsInTransition => next != null;

    public IReadOnlyList<Transform> Bones => bones;

    protected internal override void OnEnable() => Runtime.Current.GetSystem<AnimationSystem>().Add(this);

    protected internal override void OnDisable() => Runtime.Current.GetSystem<AnimationSystem>().Remove(this);

    /// <summary>
    /// OnDisable may have removed it already; removing an absent item from the list does nothing.
    /// </summary>
    protected internal override void OnDestroy() => Runtime.Current.GetSystem<AnimationSystem>().Remove(this);

    /// <summary>Finds the bones the controller's clips move among the object's descendants and takes their current pose as the bind pose.</summary>
    public void Rebind()
    {
        floats.Clear();
        bools.Clear();
        triggers.Clear();
        current = next = null;
        if (controller == null) { bones = []; boneIndex = new(); currentPose = nextPose = blendPose = null; return; }
        foreach (var (name, (type, value)) in controller.Parameters)
        {
            if (type == AnimatorParameterType.Float) floats[name] = value;
            else if (type == AnimatorParameterType.Bool) bools[name] = value != 0f;
        }
        // Every curve the clips drive has its entry from the start, and every state knows whether it loops: the
        // first fade into a state would otherwise grow the table and read its clips in mid-play.
        foreach (var state in controller.States.Values)
        {
            foreach (var curve in state.CurveNames)
                floats.TryAdd(curve, 0f);
            _ = state.Looping;
        }
        var found = new List<Transform>();
        boneIndex = new Dictionary<string, int>();
        foreach (var bone in controller.Clips.SelectMany(c => c.Bones).Distinct())
        {
            var t = Transform.FindDeep(bone) ?? (GameObject.Name == bone ? Transform : null);
            if (t == null) continue;
            boneIndex[bone] = found.Count;
            found.Add(t);
        }
        bones = found.ToArray();
        var bindPositions = bones.Select(b => b.LocalPosition).ToArray();
        var bindRotations = bones.Select(b => b.LocalRotation).ToArray();
        currentPose = new AnimationPose(boneIndex, bones.Length) { BindPositions = bindPositions, BindRotations = bindRotations };
        nextPose = new AnimationPose(boneIndex, bones.Length) { BindPositions = bindPositions, BindRotations = bindRotations };
        blendPose = new AnimationPose(boneIndex, bones.Length) { BindPositions = bindPositions, BindRotations = bindRotations };
        if (controller.DefaultState != null && controller.States.TryGetValue(controller.DefaultState, out var first))
            current = Take(first, 0f);
    }

    public float GetFloat(string name) => floats.TryGetValue(name, out float v) ? v : 0f;

    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>Moves a float towards a value with a critically damped spring of that damping time.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        if (!(dampTime > 0f)) { SetFloat(name, value); return; }
        if (!velocityKeys.TryGetValue(name, out var key)) velocityKeys[name] = key = name + "\u0001v";
        float velocity = floats.TryGetValue(key, out float v) ? v : 0f;
        float result = Maths.SmoothDamp(GetFloat(name), value, ref velocity, dampTime, float.PositiveInfinity, deltaTime);
        floats[key] = velocity;
        floats[name] = result;
    }

    public bool GetBool(string name) => bools.TryGetValue(name, out bool v) && v;

    public void SetBool(string name, bool value) => bools[name] = value;

    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    public bool HasState(string name) => controller?.States.ContainsKey(name) ?? false;

    public AnimatorStateInfo GetCurrentStateInfo() => Info(current);

    public AnimatorStateInfo GetNextStateInfo() => Info(next);

    /// <summary>
    /// Switches to a state at once. A normalised time of NaN keeps the time when the state is already playing
    /// and starts at 0 otherwise.
    /// </summary>
    public void Play(string stateName, float normalizedTime = float.NaN)
    {
        var state = Resolve(stateName);
        float time = float.IsNaN(normalizedTime) ? (current?.State == state ? current.NormalizedTime : 0f) : normalizedTime;
        current = Take(state, time);
        next = null;
    }

    /// <summary>Cross-fades from the current state into another over a duration in seconds.</summary>
    public void CrossFade(string stateName, float duration, float normalizedTime = 0f)
    {
        var state = Resolve(stateName);
        if (current == null || duration <= 0f) { Play(stateName, normalizedTime); return; }
        next = Take(state, normalizedTime);
        fadeDuration = duration;
        fadeElapsed = 0f;
    }

    /// <summary>Advances the animation by a time step: transitions, time, events, curves, pose and root motion.</summary>
    public void Tick(float deltaTime)
    {
        if (controller == null || current == null) return;
        float dt = deltaTime * Speed;
        // Transitions wait until a running fade is over. They are tested before time moves, so a
        // state entered here already advances in this tick.
        if (next == null) TryTransitions();

        var root = RootOffset.None;
        var rootNext = RootOffset.None;
        Advance(current, dt, ref root);
        if (next != null)
        {
            Advance(next, dt, ref rootNext);
            // The absolute value lets a fade finish when Speed is negative; with Speed at 0 the
            // fade stands still.
            fadeElapsed += Math.Abs(dt);
        }
        // After 0.05 s of a 0.2 s fade the weight is 0.25.
        float weight = next == null ? 0f : Maths.Clamp01(fadeElapsed / fadeDuration);

        WriteCurves(weight);
        WritePose(weight);
        ApplyRoot(root, rootNext, weight);

        // The swap waits until this tick's output is written, because those writes blend current
        // and next by the weight.
        if (next != null && weight >= 1f)
        {
            current = next;
            next = null;
        }
    }

    /// <summary>
    /// Play and CrossFade call this before they change anything, so an unknown name throws and
    /// leaves the playback as it was.
    /// </summary>
    private AnimatorState Resolve(string stateName)
    {
        if (controller == null) throw new InvalidOperationException($"animator on '{Name}' has no controller");
        return controller.States.TryGetValue(stateName, out var state)
            ? state
            : throw new ArgumentException($"no state '{stateName}' in '{controller.Name}'", nameof(stateName));
    }

    private AnimatorStateInfo Info(Playback? p)
    {
        if (p == null) return default;
        weightScratch.Clear();
        p.State.Motion.Weights(this, weightScratch);
        return new AnimatorStateInfo(p.State.Name, p.NormalizedTime, MotionLength(), p.LastSpeed, p.Looping);
    }

    /// <summary>
    /// A speed parameter that was never set reads as 0 and holds the state still.
    /// </summary>
    private float StateSpeed(AnimatorState state)
        => state.Speed * (state.SpeedParameter != null ? GetFloat(state.SpeedParameter) : 1f);

    /// <summary>
    /// Weighted length of the clips in weightScratch: 1 s at 0.25 and 2 s at 0.75 give 1.75 s. The
    /// fallback of 1 keeps the division in Advance valid when there are no clips.
    /// </summary>
    private float MotionLength()
    {
        float length = 0f;
        foreach (var (clip, w) in weightScratch) length += clip.Length * w;
        return length > 0f ? length : 1f;
    }

    // Indexed loops: these run every frame for every animator and must not allocate enumerators.
    private void TryTransitions()
    {
        // Any-state transitions come before the state's own, and in each list the first that fires
        // wins.
        var any = controller!.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            // A state does not re-enter itself through the any-state list.
            if (any[i].Destination == current!.State.Name) continue;
            if (Fire(any[i])) return;
        }
        var own = current!.State.Transitions;
        for (int i = 0; i < own.Count; i++)
            if (Fire(own[i])) return;
    }

    private bool Fire(AnimatorTransition t)
    {
        // Time counts whole cycles, so an exit time of 0.9 holds from 0.9 onwards, at 1.2 too, and
        // not just near the end of each loop.
        if (t.ExitTime is float exit && current!.NormalizedTime < exit) return false;
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (!Holds(conditions[i])) return false;
        // Triggers are used up only once all conditions hold, so a transition that fails leaves
        // them for another.
        for (int i = 0; i < conditions.Count; i++) triggers.Remove(conditions[i].Parameter);
        CrossFade(t.Destination, t.Duration);
        return true;
    }

    /// <summary>
    /// If accepts either a set trigger or a true bool of that name; a parameter never set reads as
    /// false or 0.
    /// </summary>
    private bool Holds(AnimatorCondition c) => c.Mode switch
    {
        AnimatorConditionMode.If => triggers.Contains(c.Parameter) || GetBool(c.Parameter),
        AnimatorConditionMode.IfNot => !GetBool(c.Parameter),
        AnimatorConditionMode.Greater => GetFloat(c.Parameter) > c.Threshold,
        AnimatorConditionMode.Less => GetFloat(c.Parameter) < c.Threshold,
        _ => false,
    };

    private void Advance(Playback p, float dt, ref RootOffset rootDelta)
    {
        weightScratch.Clear();
        p.State.Motion.Weights(this, weightScratch);
        float speed = StateSpeed(p.State);
        p.LastSpeed = speed;
        float length = MotionLength();
        bool looping = p.Looping;
        float before = p.NormalizedTime;
        // A step of 0.1 s at speed 1.5 over a 0.5 s motion adds 0.3 cycles.
        float after = before + dt * speed / length;
        // A looping time is left to grow past 1, because the event and root motion code finds loop
        // ends by comparing whole cycles.
        if (!looping) after = Maths.Clamp(after, 0f, 1f);
        p.NormalizedTime = after;

        bool inclusive = p.Fresh;
        p.Fresh = false;
        if (weightScratch.Count == 0) return;
        // Only the heaviest clip raises events, so a blend of two gaits does not sound both sets
        // of footsteps. On equal weights the earlier clip wins.
        var dominant = weightScratch[0];
        foreach (var candidate in weightScratch)
            if (candidate.Weight > dominant.Weight) dominant = candidate;
        RaiseEvents(dominant.Clip, before, after, inclusive, looping);

        var pos = Vector3.Zero;
        var rot = Quaternion.Identity;
        foreach (var (clip, w) in weightScratch)
        {
            if (clip.RootMotion == null) continue;
            var d = RootDelta(clip, before, after, looping);
            pos += d.Position * w;
            // Slerp from identity scales the turn by the weight: 30 degrees at 0.5 adds 15.
            rot = Quaternion.Slerp(Quaternion.Identity, d.Rotation, w) * rot;
        }
        rootDelta = new RootOffset(pos, rot);
    }

    /// <summary>
    /// Root movement between two normalised times. From 0.8 to 2.3 there are two loop ends: first
    /// covers 0.8 to 1, last covers 0 to 0.3, and one whole cycle lies between.
    /// </summary>
    private static RootOffset RootDelta(AnimationClip clip, float before, float after, bool looping)
    {
        var motion = clip.RootMotion!;
        if (!looping || MathF.Floor(before) == MathF.Floor(after))
        {
            var a = motion(LocalTime(clip, before, looping));
            var b = motion(LocalTime(clip, after, looping));
            return Difference(a, b);
        }
        // Across loop ends: the rest of this cycle, whole cycles, then the start of the last one.
        var start = motion(0f);
        // Read at Length directly, since LocalTime would wrap a looping time of 1 back to 0.
        var end = motion(clip.Length);
        var cycle = Difference(start, end);
        float cycles = MathF.Floor(after) - MathF.Floor(before);
        var first = Difference(motion(LocalTime(clip, before, true)), end);
        var last = Difference(start, motion(LocalTime(clip, after, true)));
        // Going backwards the parts are mirrored: from 1.2 to -0.1, first runs from 0.2 down to 0,
        // last from the clip's end down to 0.9, with one reversed cycle between.
        if (after < before)
        {
            cycles = MathF.Floor(before) - MathF.Floor(after);
            first = Difference(motion(LocalTime(clip, before, true)), start);
            last = Difference(end, motion(LocalTime(clip, after, true)));
            cycle = Difference(end, start);
        }
        var position = first.Position + last.Position + cycle.Position * (cycles - 1f);
        var rotation = last.Rotation * first.Rotation;
        // Runs cycles - 1 times, matching the whole cycles added to the position.
        for (int i = 1; i < cycles; i++) rotation = cycle.Rotation * rotation;
        return new RootOffset(position, rotation);
    }

    /// <summary>
    /// The rotation is the turn that, multiplied on the left of from, gives to.
    /// </summary>
    private static RootOffset Difference(RootOffset from, RootOffset to)
        => new(to.Position - from.Position, to.Rotation * Quaternion.Inverse(from.Rotation));

    /// <summary>
    /// A looping time keeps only its fraction: 2.25 gives a quarter of the clip, -0.25 gives three
    /// quarters, and exactly 1 gives 0. A clip that does not loop stays at its end instead.
    /// </summary>
    private static float LocalTime(AnimationClip clip, float normalized, bool looping)
    {
        if (!looping) return Maths.Clamp01(normalized) * clip.Length;
        float f = normalized - MathF.Floor(normalized);
        return f * clip.Length;
    }

    private void RaiseEvents(AnimationClip clip, float before, float after, bool inclusive, bool looping)
    {
        if (clip.Events.Count == 0 || (before == after && !inclusive)) return;
        bool forward = after >= before;
        // Indexed here and below: these run every frame, and a list seen through its interface would allocate
        // an enumerator each time.
        var events = clip.Events;
        for (int n = 0; n < events.Count; n++)
        {
            var e = events[n];
            float at = e.Time / clip.Length;
            int count = looping ? CrossingsLooping(at, before, after, forward, inclusive) : Crossing(at, before, after, forward, inclusive);
            for (int i = 0; i < count; i++) Raise(e);
        }
    }

    /// <summary>
    /// The starting time is left out and the end included, so an event at 0.5 is raised by the step
    /// 0.4 to 0.5 and not again by 0.5 to 0.6.
    /// </summary>
    private static int Crossing(float at, float before, float after, bool forward, bool inclusive)
    {
        if (forward) return (at > before || (inclusive && at == before)) && at <= after ? 1 : 0;
        return (at < before || (inclusive && at == before)) && at >= after ? 1 : 0;
    }

    /// <summary>
    /// An event at 0.25 in a step from 0.9 to 2.3 counts twice, at 1.25 and 2.25: floor(2.05) -
    /// floor(0.65) = 2.
    /// </summary>
    private static int CrossingsLooping(float at, float before, float after, bool forward, bool inclusive)
    {
        // Occurrences of at + n, for whole n, in (before, after] going forward or in [after, before) going back.
        int count = forward
            ? (int)(MathF.Floor(after - at) - MathF.Floor(before - at))
            : (int)(MathF.Ceiling(before - at) - MathF.Ceiling(after - at));
        // A whole offset means an occurrence exactly at the start, which the count above leaves
        // out.
        float offset = before - at;
        if (inclusive && offset == MathF.Floor(offset)) count++;
        return count;
    }

    private void Raise(AnimationEvent e)
    {
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IAnimationEventReceiver receiver && components[i] is not Behaviour { Enabled: false })
                receiver.OnAnimationEvent(e);
        EventRaised?.Invoke(e);
    }

    /// <summary>
    /// Overwrites the parameters of these names on each tick. A curve the other state lacks counts
    /// there as 0, so 0.8 at a fade weight of 0.25 becomes 0.6.
    /// </summary>
    private void WriteCurves(float weight)
    {
        foreach (var name in current!.CurveNames)
            floats[name] = CurveValue(current, name) * (1f - weight) + (next != null ? CurveValue(next, name) * weight : 0f);
        if (next == null) return;
        // Names found in both states were blended above; writing them here would drop the current
        // state's part.
        foreach (var name in next.CurveNames)
            if (Array.IndexOf(current.CurveNames, name) < 0) floats[name] = CurveValue(next, name) * weight;
    }

    /// <summary>
    /// Sums the curve over the state's clips by weight; a clip without it adds nothing, so 1 in a
    /// clip of weight 0.3 gives 0.3.
    /// </summary>
    private float CurveValue(Playback p, string name)
    {
        weightScratch.Clear();
        p.State.Motion.Weights(this, weightScratch);
        bool looping = p.Looping;
        float value = 0f;
        foreach (var (clip, w) in weightScratch)
            if (clip.Curves.TryGetValue(name, out var curve)) value += curve(LocalTime(clip, p.NormalizedTime, looping)) * w;
        return value;
    }

    private void WritePose(float weight)
    {
        if (bones.Length == 0) return;
        SamplePose(current!, currentPose!);
        if (next != null)
        {
            SamplePose(next, nextPose!);
            // Blends in place, which is harmless to the next frame because SamplePose resets the
            // pose first.
            currentPose!.BlendTowards(nextPose!, weight);
        }
        for (int i = 0; i < bones.Length; i++)
        {
            // A bone that broke away from the model (a door torn off) is no longer the animator's to move.
            if (bones[i] == null || !bones[i].IsChildOf(Transform)) continue;
            bones[i].LocalPosition = currentPose!.Positions[i];
            bones[i].LocalRotation = currentPose.Rotations[i];
        }
    }

    private void SamplePose(Playback p, AnimationPose pose)
    {
        blendScratch.Clear();
        p.State.Motion.Weights(this, blendScratch);
        bool looping = p.Looping;
        pose.ResetToBind();
        // Blend children one after the other into the pose, each weighted by its share of what is left.
        var scratch = blendPose!;
        // Sum of the weights blended so far. For 0.5, 0.3 and 0.2 the second clip is blended in at
        // 0.3 / 0.8 and the third at 0.2 / 1, which leaves each position its own share.
        float accumulated = 0f;
        foreach (var (clip, w) in blendScratch)
        {
            // The first clip writes straight into the result. While the sum is still 0, the next
            // clip overwrites what a clip of weight 0 left there.
            var target = accumulated == 0f ? pose : scratch;
            // A clip writes only its own bones, so without this reset the others would keep values
            // from an earlier clip.
            target.ResetToBind();
            clip.Sample(LocalTime(clip, p.NormalizedTime, looping), target);
            if (accumulated > 0f) pose.BlendTowards(scratch, w / (accumulated + w));
            accumulated += w;
        }
    }

    private void ApplyRoot(RootOffset root, RootOffset rootNext, float weight)
    {
        var local = Vector3.Lerp(root.Position, rootNext.Position, weight);
        var turn = Quaternion.Slerp(root.Rotation, rootNext.Rotation, weight);
        DeltaPosition = Vector3.Transform(local, Transform.Rotation);
        DeltaRotation = turn;
        if (!ApplyRootMotion) return;
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IAnimatorMoveReceiver receiver && components[i] is not Behaviour { Enabled: false })
            {
                receiver.OnAnimatorMove(this);
                return;
            }
        // No motion leaves the transform alone: writing it back through a deep hierarchy would creep by rounding.
        if (DeltaPosition != Vector3.Zero) Transform.Position += DeltaPosition;
        if (DeltaRotation != Quaternion.Identity) Transform.Rotation = DeltaRotation * Transform.Rotation;
    }
}
