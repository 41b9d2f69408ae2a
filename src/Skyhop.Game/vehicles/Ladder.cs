using Skyhop.Engine;

namespace Skyhop.Game;

/// <summary>
/// A rescue winch that pays a chain of ladder segments out below its anchor and winds it back in. The top
/// segment is held by the winch and slides down from the anchor; each full segment is hinged to a new one
/// above it and hangs free.
/// </summary>
public class Ladder : Behaviour
{
    /// <summary>The segment model: a rigid body with a hinge joint (switched off) at its top, hanging down from its origin.</summary>
    public GameObject? LadderRigged;
    public int MaxLadders = 10;
    public float HeightLadder = 0.45f;
    /// <summary>Metres per physics step at full winch speed.</summary>
    public float MaxSpeed = 0.01f;
    public float AccSpeed = 1f;
    public bool isLadderReady;
    public List<GameObject> allLadder = [];
    public Transform? ladderRoot;
    public float ladderOneLength;
    public float ladderSpeed;
    public Transform? Target;
    public AudioClip? treuilDebut;
    public AudioClip? treuilFin;

    /// <summary>The name of the scene object the ladder hangs from.</summary>
    public const string AnchorName = "PlayerLadder";

    private float targetSpeed;
    private AudioSource? winch;

    protected override void Start()
    {
        Target = GameObject.Find(AnchorName)?.Transform;
        winch = GetComponent<AudioSource>();
        if (winch != null) winch.Volume = 0.7f;
        // The segments live apart from the vehicle, so that the hanging ones swing in the physics alone.
        ladderRoot ??= new GameObject(Name + " segments").Transform;
        if (Target != null) AddSegment();
    }

    protected override void OnDestroy()
    {
        if (ladderRoot != null) Destroy(ladderRoot.GameObject);
    }

    /// <summary>Runs the winch out; a ladder already fully out only reports itself ready.</summary>
    public void ExtandRope()
    {
        isLadderReady = false;
        if (allLadder.Count >= MaxLadders - 1)
        {
            isLadderReady = true;
            return;
        }
        SetSpeed(MaxSpeed);
    }

    /// <summary>Winds the ladder in, unless only one segment is out.</summary>
    public void RetractRope()
    {
        isLadderReady = false;
        if (allLadder.Count <= 1) return;
        SetSpeed(-MaxSpeed);
    }

    public void StopRope()
    {
        isLadderReady = false;
        SetSpeed(0f);
    }

    private void SetSpeed(float speed)
    {
        bool wasRunning = targetSpeed != 0f;
        targetSpeed = speed;
        if (winch == null || wasRunning == (speed != 0f)) return;
        if (speed != 0f)
        {
            winch.Clip = treuilDebut;
            winch.Loop = true;
            winch.Play();
        }
        else
        {
            winch.Stop();
            if (treuilFin != null) winch.PlayOneShot(treuilFin);
        }
    }

    /// <summary>The winch's target speed: positive paying out, negative winding in, 0 stopped.</summary>
    public float WinchSpeed => targetSpeed;

    protected override void FixedUpdate()
    {
        if (Target == null || allLadder.Count == 0) return;
        ladderSpeed += (targetSpeed - ladderSpeed) * Maths.Clamp01(Time.FixedDeltaTime * AccSpeed);
        if (!Maths.Approximately(ladderSpeed, 0f))
        {
            ladderOneLength += ladderSpeed;
            if (ladderOneLength > HeightLadder) PayOutSegment();
            else if (ladderOneLength < 0f) WindInSegment();
        }
        HoldTopSegment();
    }

    private void PayOutSegment()
    {
        if (allLadder.Count + 1 >= MaxLadders)
        {
            ladderOneLength = HeightLadder;
            Halt();
            isLadderReady = true;
            return;
        }
        var previous = allLadder[^1];
        AddSegment();
        var hinge = previous.GetComponent<HingeJoint>();
        if (hinge != null)
        {
            hinge.ConnectedBody = allLadder[^1].GetComponent<Rigidbody>();
            hinge.Enabled = true;
        }
        var body = previous.GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = false;
        ladderOneLength = 0f;
    }

    private void WindInSegment()
    {
        if (allLadder.Count <= 1)
        {
            ladderOneLength = 0f;
            Halt();
            return;
        }
        Destroy(allLadder[^1]);
        allLadder.RemoveAt(allLadder.Count - 1);
        var top = allLadder[^1];
        if (top.GetComponent<HingeJoint>() is { } hinge)
        {
            hinge.Enabled = false;
            hinge.ConnectedBody = null;
        }
        if (top.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        ladderOneLength = HeightLadder;
    }

    private void Halt()
    {
        SetSpeed(0f);
        ladderSpeed = 0f;
    }

    private void AddSegment()
    {
        if (LadderRigged == null || Target == null) return;
        var segment = Instantiate(LadderRigged, Target.Position, Target.Rotation, ladderRoot);
        segment.SetActive(true);
        if (segment.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        allLadder.Add(segment);
    }

    private void HoldTopSegment()
    {
        var top = allLadder[^1].Transform;
        var position = Target!.Position - Target.Up * ladderOneLength;
        if (top.GameObject.GetComponent<Rigidbody>() is { } body)
        {
            body.MovePosition(position);
            body.MoveRotation(Target.Rotation);
        }
        else
        {
            top.SetPositionAndRotation(position, Target.Rotation);
        }
    }
}
