namespace Ropefall.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the humanoid bones under its object. Parameters are set
/// by id (<see cref="StringToHash"/>) or by name; the <see cref="AnimationSystem"/> advances every enabled
/// animator once per frame at the animation stage (after LateUpdate), then runs the IK pass.
/// Bones no clip of the controller writes (the stock clips leave Spine and Head alone) keep what game
/// code sets on them.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private readonly Dictionary<int, float> _parameters = new();
    private AnimatorController? _controller;
    private BoneTable? _bones;
    private AnimationEventDispatcher? _events;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            ResetParameters();
            ResetPlayback();
        }
    }

    /// <summary>Playback speed multiplier; 0 freezes the pose where it is.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Whether <see cref="IAnimatorIK"/> components are called and goals applied after posing.</summary>
    public bool IKPassEnabled { get; set; } = true;

    /// <summary>A stable id of a parameter or state name (the same in every run), for per-frame use.</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a over UTF-16 code units: string.GetHashCode changes between runs.
        unchecked
        {
            uint hash = 2166136261;
            foreach (char ch in name)
            {
                hash ^= ch;
                hash *= 16777619;
            }
            return (int)hash;
        }
    }

    public Transform? GetBoneTransform(HumanBodyBones bone)
    {
        var bones = Bones;
        var t = bones.Get((int)bone);
        if (t is null)
        {
            // A waiting pose belongs to the bones there were when it was made.
            WritePendingPose();
            bones.Refresh();
            t = bones.Get((int)bone);
        }
        return t;
    }

    /// <summary>Back to the default state and the bind pose, every parameter at its default. Speed is kept.</summary>
    public void Rebind()
    {
        var bones = Bones;
        WritePendingPose();
        bones.Refresh();
        bones.RestoreBindPose();
        ResetParameters();
        ResetPlayback();
        ClearGoals();
    }

    public void SetTrigger(int id) => _parameters[id] = 1f;
    public void SetTrigger(string name) => SetTrigger(StringToHash(name));
    public void ResetTrigger(int id) => _parameters[id] = 0f;
    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));
    public void SetBool(int id, bool value) => _parameters[id] = value ? 1f : 0f;
    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);
    public bool GetBool(int id) => Read(id) != 0f;
    public bool GetBool(string name) => GetBool(StringToHash(name));
    public void SetFloat(int id, float value) => _parameters[id] = value;
    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);
    public float GetFloat(int id) => Read(id);
    public float GetFloat(string name) => GetFloat(StringToHash(name));
    public void SetInteger(int id, int value) => _parameters[id] = value;
    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);
    public int GetInteger(int id) => (int)Read(id);
    public int GetInteger(string name) => GetInteger(StringToHash(name));

    /// <summary>Whether a trigger is set and waiting for a transition to consume it.</summary>
    public bool IsTriggerSet(string name) => Read(StringToHash(name)) != 0f;

    internal BoneTable Bones => _bones ??= new BoneTable(Transform, this);

    // A stocked figure binds its bones, makes its poses and finds its event receivers now, so that taking
    // it into play (a servant sent, a card played) makes none of that in the middle of a frame.
    protected internal override void PrepareStocked() => PreparePlayback();

    // A figure built during play does the same as it wakes, in the frame it was made, rather than on its
    // first attack some frames later.
    protected override void Awake() => PreparePlayback();

    protected override void OnEnable() => World.GetSystem<AnimationSystem>().Register(this);

    protected override void OnDisable() => World.FindSystem<AnimationSystem>()?.Unregister(this);

    private float Read(int id) => _parameters.TryGetValue(id, out float v) ? v : 0f;

    private void ResetParameters()
    {
        _parameters.Clear();
        if (_controller is null)
            return;
        var declared = _controller.Parameters;
        for (int i = 0; i < declared.Count; i++)
            _parameters[declared[i].Id] = declared[i].Type == AnimatorParameterType.Trigger ? 0f : declared[i].DefaultValue;
    }

    private AnimationEventDispatcher Events => _events ??= new AnimationEventDispatcher(this);
}
