using Quillary.Framework.Sound;

namespace Quillary.Game.Level.Widgets;

/// <summary>A pointer that swings to and fro over a fan of segments, until it is told in which to stop. Segments count from 1.</summary>
public sealed class Turntable : Component
{
    const string TurnSound = "finish_pointer_sound";
    const float StopDegrees = 3;

    public float initAngle = 90;
    public float endAngle = -90;

    /// <summary>Degrees a second.</summary>
    public float speed;

    /// <summary>Each segment's angles, in either order, both ends included. The earlier segment has a shared end.</summary>
    public List<(int Start, int End)> pointList = [];
    public Transform pointer = null!;

    [Transient] readonly TurntableData _tempData = new();
    [Transient] Tween? _curRotateSeq;
    [Transient] Action<TurntableData>? _onRotate;
    [Transient] Action? _onStop;
    int? _targetAngle;

    /// <summary>True on the way from <see cref="initAngle"/> to <see cref="endAngle"/>.</summary>
    public bool isMoveForward { get; private set; }

    float Angle => ConvertToSignedAngle(pointer.LocalRotation);

    /// <summary>The same direction, above -180 and up to 180.</summary>
    public static float ConvertToSignedAngle(float angle) => (angle % 360) switch
    {
        > 180 and var turned => turned - 360,
        <= -180 and var turned => turned + 360,
        var turned => turned,
    };

    public static bool IsNumberInRange(float number, float start, float end) => number >= MathF.Min(start, end) && number <= MathF.Max(start, end);

    public void Init(Action<TurntableData>? onRotate)
    {
        _curRotateSeq?.Kill();
        _targetAngle = null;
        _onRotate = onRotate;
        _onStop = null;
        isMoveForward = true;
        Point(initAngle);
    }

    public void Show() => LoopRotation();

    public int GetCurIndex() => IndexAt(Angle);

    /// <summary>Swings on until the pointer reaches the segment, and stops it there.</summary>
    public void Move2Index(int index, Action? stopAction)
    {
        if (index < 1 || index > pointList.Count)
        {
            Log.Error($"index wrong {index}");
            return;
        }

        _targetAngle = GetAngleByIndex(index);
        _onStop = stopAction;
        _curRotateSeq?.Resume();
    }

    /// <summary>A random angle at which the pointer counts as being in that segment.</summary>
    public int GetAngleByIndex(int index)
    {
        var (start, end) = pointList[index - 1];
        var angle = Rng.Range(Math.Min(start, end), Math.Max(start, end));
        return IndexAt(angle) == index ? angle : angle + 1;
    }

    public void Pause() => _curRotateSeq?.Pause();

    public void Restart()
    {
        _targetAngle = null;
        _curRotateSeq?.Resume();
    }

    public void Clear()
    {
        _curRotateSeq?.Kill();
        SoundManager.InstanceNotAutoCreate?.StopSound(TurnSound);
    }

    int IndexAt(float angle)
    {
        for (var i = 0; i < pointList.Count; i++)
        {
            if (IsNumberInRange(angle, pointList[i].Start, pointList[i].End)) return i + 1;
        }

        return 1;
    }

    void LoopRotation()
    {
        _curRotateSeq?.Kill();
        SoundManager.Instance.PlaySound2D(TurnSound);
        _curRotateSeq = Tween.Value(Angle, endAngle, MathF.Abs(Angle - endAngle) / speed, OnCheck)
            .Eased(Ease.InOutQuad)
            .Looped(Tween.Forever, LoopMode.Yoyo)
            .OnLoop(OnTurn)
            .OwnedBy(this);
    }

    void OnTurn()
    {
        isMoveForward = !isMoveForward;
        SoundManager.Instance.PlaySound2D(TurnSound);
    }

    void OnCheck(float angle)
    {
        if (_curRotateSeq is { IsPaused: true }) return;

        // A slow frame may step right over the target, and a stop just short of it may lie in the next segment.
        if (_targetAngle is { } target && (MathF.Abs(angle - target) < StopDegrees || IsNumberInRange(target, Angle, angle)))
        {
            _targetAngle = null;
            Point(target);
            Pause();
            _onStop?.Invoke();
            return;
        }

        Point(angle);
    }

    void Point(float angle)
    {
        pointer.LocalRotation = angle;
        _tempData.Index = GetCurIndex();
        _onRotate?.Invoke(_tempData);
    }

    public sealed class TurntableData
    {
        /// <summary>The segment under the pointer.</summary>
        public int Index;
    }
}
