using System.Numerics;

namespace Ropefall.Engine;

public sealed partial class Animator
{
    private const int MaxLoopsPerStep = 8;

    private AnimatorState? _current;
    private float _currentTime;
    private float _eventsFiredUpTo = -1f;
    private AnimatorState? _previous;
    private float _previousTime;
    private float _fadeElapsed;
    private float _fadeDuration;
    private int _playId;
    private Pose? _pose;
    private Pose? _fadingPose;
    private bool[] _animated = Array.Empty<bool>();
    private PendingPose _pending;
    private int _bonesMarked;

    public string CurrentStateName => _current?.Name ?? "";

    public bool IsInTransition => _previous is not null;

    public bool IsInState(string name) => _current is not null && _current.Name == name;

    /// <summary>Plays so far of the current state: 0.5 halfway through the first play, 2.25 a quarter into the third loop.</summary>
    public float GetCurrentNormalizedTime() => _currentTime;

    /// <summary>Jumps to a state at once, from its start.</summary>
    public void Play(string stateName) => CrossFade(stateName, 0f);

    /// <summary>Starts a state, fading from the current pose over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string stateName, float duration)
    {
        var state = _controller?.FindState(stateName);
        if (state is null)
        {
            Log.Warning($"Animator has no state named '{stateName}'.", this);
            return;
        }
        EnterState(state, duration);
    }

    /// <summary>One frame of playback: time and events of the current state, then transitions, then the pose.</summary>
    internal void Advance(float deltaTime)
    {
        if (_controller is null)
            return;
        if (_current is null)
        {
            ResetPlayback();
            if (_current is not null)
                Events.Warm(_controller);
        }
        if (_current is null)
            return;
        float step = deltaTime * Speed;
        if (step > 0f)
        {
            AdvanceFade(step);
            int playId = _playId;
            AdvanceCurrent(step);
            // An event may have restarted the machine (a rebind from the unit); its pose is what shows.
            if (playId == _playId)
                TakeTransition();
        }
        ApplyPose();
    }

    private void ResetPlayback()
    {
        _previous = null;
        _current = _controller?.DefaultState;
        _currentTime = 0f;
        _eventsFiredUpTo = -1f;
        _playId++;
    }

    private void EnterState(AnimatorState state, float fade)
    {
        if (fade > 0f && _current is not null)
        {
            _previous = _current;
            _previousTime = _currentTime;
            _fadeElapsed = 0f;
            _fadeDuration = fade;
        }
        else
        {
            _previous = null;
        }
        _current = state;
        _currentTime = 0f;
        _eventsFiredUpTo = -1f;
        _playId++;
    }

    private void AdvanceFade(float step)
    {
        if (_previous is null)
            return;
        _previousTime += step * _previous.Speed / (_previous.Clip?.Duration ?? 1f);
        _fadeElapsed += step;
        if (_fadeElapsed >= _fadeDuration)
            _previous = null;
    }

    private void AdvanceCurrent(float step)
    {
        var state = _current!;
        var clip = state.Clip;
        _currentTime += step * state.Speed / (clip?.Duration ?? 1f);
        if (clip is null || clip.Events.Count == 0)
            return;
        float from = _eventsFiredUpTo;
        float to = _currentTime;
        _eventsFiredUpTo = to;
        if (!clip.Loop)
        {
            FireEvents(clip, from, Math.Min(to, 1f), 0);
            return;
        }
        int first = Math.Max(0, (int)MathF.Floor(from));
        int last = Math.Min((int)MathF.Floor(to), first + MaxLoopsPerStep);
        for (int loop = first; loop <= last; loop++)
            if (!FireEvents(clip, from, to, loop))
                return;
    }

    /// <summary>Fires the events of one play whose time lies in (from, to]; false when one of them left the state.</summary>
    private bool FireEvents(AnimationClip clip, float from, float to, int loop)
    {
        var events = clip.Events;
        int playId = _playId;
        for (int i = 0; i < events.Count; i++)
        {
            float at = loop + events[i].Time;
            if (at <= from || at > to)
                continue;
            Events.Fire(events[i].FunctionName, clip);
            if (playId != _playId || !IsAttached || IsDestroyed)
                return false;
        }
        return true;
    }

    private void TakeTransition()
    {
        // Indexed loops: a foreach over the read-only lists would allocate an enumerator every frame.
        var anyState = _controller!.AnyStateTransitions;
        for (int i = 0; i < anyState.Count; i++)
        {
            var transition = anyState[i];
            if (transition.Target == _current && !transition.CanTransitionToSelf)
                continue;
            if (CanTake(transition))
            {
                Take(transition);
                return;
            }
        }
        var own = _current!.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            var transition = own[i];
            if (CanTake(transition))
            {
                Take(transition);
                return;
            }
        }
    }

    private bool CanTake(AnimatorTransition transition)
    {
        if (transition.HasExitTime && _currentTime < transition.ExitTime)
            return false;
        var conditions = transition.Conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (!conditions[i].Holds(Read(conditions[i].ParameterId)))
                return false;
        return true;
    }

    private void Take(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (conditions[i].Mode == AnimatorConditionMode.Trigger)
                _parameters[conditions[i].ParameterId] = 0f;
        EnterState(transition.Target, transition.Duration);
    }

    /// <summary>
    /// Poses the figure for the state just reached. When every bone answers to this animator alone, the
    /// bones are only told a pose is waiting: the moment anything reads or writes one of them (drawing,
    /// the IK pass, a shot leaving a hand, a rope grip) the pose is written from what was kept here, so
    /// what they see is exactly what an eager write would have left. Which bones a clip writes is still
    /// noted every frame, since a bone once animated is written from then on.
    /// </summary>
    private void ApplyPose()
    {
        var bones = Bones;
        if (_animated.Length < bones.Count)
            Array.Resize(ref _animated, bones.Count);
        float weight = _previous is null ? 1f : _fadeDuration > 0f ? Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f) : 1f;
        if (!bones.OwnsAll(this))
        {
            WritePose(_current, _currentTime, _previous, _previousTime, weight);
            return;
        }
        var marks = _pose ??= NewPoses(bones);
        marks.MarkOnly = true;
        try
        {
            Sample(_current, _currentTime, marks);
            NoteAnimated(marks);
            if (_previous is not null)
            {
                Sample(_previous, _previousTime, marks);
                NoteAnimated(marks);
            }
        }
        finally
        {
            marks.MarkOnly = false;
        }
        _pending = new PendingPose(_current, _currentTime, _previous, _previousTime, weight);
        // A pose still waiting from the last frame means no bone was touched since: they are all still
        // marked, so only the bones past the last mark are walked (they lie scattered through memory).
        int from = HasPendingPose ? _bonesMarked : 0;
        HasPendingPose = true;
        for (int i = from; i < bones.Count; i++)
            bones.Get(i)?.MarkPosePending();
        _bonesMarked = bones.Count;
    }

    /// <summary>Whether a pose is waiting to be written to the bones.</summary>
    internal bool HasPendingPose { get; private set; }

    /// <summary>Writes the waiting pose now; called by a bone as it is read or written.</summary>
    internal void WritePendingPose()
    {
        if (!HasPendingPose)
            return;
        HasPendingPose = false;
        var p = _pending;
        _pending = default;
        WritePose(p.State, p.Time, p.Previous, p.PreviousTime, p.Weight);
    }

    private void NoteAnimated(Pose pose)
    {
        int count = Math.Min(pose.Count, _animated.Length);
        for (int i = 0; i < count; i++)
            if (pose.IsWritten(i))
                _animated[i] = true;
    }

    private void WritePose(AnimatorState? state, float time, AnimatorState? previous, float previousTime, float weight)
    {
        var bones = Bones;
        var pose = _pose ??= NewPoses(bones);
        Sample(state, time, pose);
        Pose? fading = null;
        if (previous is not null)
        {
            fading = _fadingPose ??= new Pose(bones);
            Sample(previous, previousTime, fading);
        }
        if (_animated.Length < bones.Count)
            Array.Resize(ref _animated, bones.Count);

        for (int i = 0; i < bones.Count; i++)
        {
            bool written = pose.IsWritten(i) || (fading is not null && fading.IsWritten(i));
            if (written)
                _animated[i] = true;
            if (!_animated[i])
                continue;
            var bone = bones.Get(i);
            if (bone is null)
                continue;
            var rotation = pose.RotationAt(i);
            var offset = pose.OffsetAt(i);
            if (fading is not null)
            {
                rotation = Quaternion.Slerp(fading.RotationAt(i), rotation, weight);
                offset = Vector3.Lerp(fading.OffsetAt(i), offset, weight);
            }
            bone.LocalRotation = bones.BindRotation(i) * rotation;
            bone.LocalPosition = bones.BindPosition(i) + offset;
        }
    }

    private void PreparePlayback()
    {
        var bones = Bones;
        _pose ??= NewPoses(bones);
        if (_animated.Length < bones.Count)
            Array.Resize(ref _animated, bones.Count);
        if (_controller is not null)
            Events.Warm(_controller);
    }

    // Both poses at once, on the first frame the figure is posed, so the figure's first cross-fade (its
    // first attack, say) makes no garbage in the middle of play.
    private Pose NewPoses(BoneTable bones)
    {
        _fadingPose ??= new Pose(bones);
        return new Pose(bones);
    }

    private readonly record struct PendingPose(AnimatorState? State, float Time, AnimatorState? Previous, float PreviousTime, float Weight);

    private static void Sample(AnimatorState? state, float time, Pose pose)
    {
        pose.Clear();
        var clip = state?.Clip;
        if (clip is null)
            return;
        float t = clip.Loop ? time - MathF.Floor(time) : Math.Clamp(time, 0f, 1f);
        clip.Sample(t, pose);
    }
}
