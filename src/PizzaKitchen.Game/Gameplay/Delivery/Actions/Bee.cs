using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Animation;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Gameplay.Delivery.Actions;

/// <summary>
/// One bee of the swarm: it flies along its heading, chasing a point ahead of it; out of the attack
/// area it turns back towards the target (the short way or the long way round), so the swarm circles
/// the vehicle. Driven away, it turns about, shrinks and is gone 3 s later.
/// </summary>
public sealed class Bee : Component
{
    public const string FlyParameter = "Fly";
    public const float CorrectionDelay = 2f;
    public const float FallBackTime = 3f;
    public const float FallBackScale = 0.9f;

    public enum BeeStateId : byte { Idle = 0, AttackInArea = 1, AttackOutOfArea = 2, Feared = 3 }

    /// <summary>A heading and how far it is from the present one.</summary>
    public sealed class Zangle
    {
        public float Angle;
        public float MinDistance;
    }

    // Scene data.
    internal AnimationPlayer? Animator;
    internal Transform FlyVector = null!;
    internal Transform FlyOffset = null!;

    private BeeStateId _beeState = BeeStateId.Idle;
    private float _beeSpeed;
    private Transform? _target;
    private float _attackRadius;
    private Tween? _rotationTween;
    private readonly Dictionary<BeeStateId, Action> _beeAiTick = new();
    private readonly List<Zangle> _zAngles = [new(), new(), new()];

    public BeeStateId State => _beeState;
    public bool ImInArea => _target != null
        && MathF.Abs(Transform.Position.X - _target.Position.X) < _attackRadius && MathF.Abs(Transform.Position.Y - _target.Position.Y) < _attackRadius;
    public float Heading => FlyVector.LocalEulerAngles.Z;

    public void Attack(Transform target, float radius, float speed)
    {
        if (Animator != null && Animator.HasParameter(FlyParameter)) Animator.SetBool(FlyParameter, true);
        _beeSpeed = speed;
        _attackRadius = radius;
        _target = target;
        _beeAiTick[BeeStateId.AttackInArea] = () => { if (!ImInArea) ChangeState(BeeStateId.AttackOutOfArea); };
        _beeAiTick[BeeStateId.AttackOutOfArea] = () => { if (ImInArea) ChangeState(BeeStateId.AttackInArea); };
        ChangeState(BeeStateId.AttackOutOfArea);
    }

    public void ChangeState(BeeStateId newBeeStateId)
    {
        _beeState = newBeeStateId;
        CancelInvoke(nameof(AngleCorrection));
        if (newBeeStateId == BeeStateId.AttackOutOfArea) DoRotate();
    }

    protected override void Update()
    {
        if (_beeAiTick.TryGetValue(_beeState, out var tick)) tick();
    }

    /// <summary>Flies towards the point ahead of it.</summary>
    protected override void LateUpdate()
    {
        if (_beeState == BeeStateId.Idle) return;
        var p = Transform.Position;
        Transform.Position = p + Time.DeltaTime * _beeSpeed * (FlyOffset.Position - p) with { Z = 0f };
    }

    /// <summary>Turns towards the target over 0.1 to 0.5 s, the short way or the long way (even odds); 2 s later it aims straight if still outside.</summary>
    public void DoRotate()
    {
        if (_target == null) return;
        float a = GetZAngle(_target.Position, Transform.Position);
        if (float.IsNaN(a)) return;
        _zAngles[0].Angle = a;
        _zAngles[1].Angle = a + 360f;
        _zAngles[2].Angle = a - 360f;
        float current = FlyVector.LocalEulerAngles.Z;
        foreach (var z in _zAngles) z.MinDistance = MathF.Abs(current - z.Angle);
        _zAngles.Sort((x, y) => x.MinDistance.CompareTo(y.MinDistance));
        float duration = (World.Random.Next(0, 5) + 1) * 0.1f;
        float heading = _zAngles[World.Random.Next(0, 2)].Angle;
        _rotationTween?.Kill();
        _rotationTween = World.Tweens.Float(current, heading, duration, z => FlyVector.LocalEulerAngles = new Vector3(0f, 0f, z)).SetTarget(this);
        Invoke(nameof(AngleCorrection), CorrectionDelay);
    }

    public void AngleCorrection()
    {
        if (_beeState != BeeStateId.AttackOutOfArea || _target == null) return;
        float a = GetZAngle(_target.Position, Transform.Position);
        if (!float.IsNaN(a)) FlyVector.LocalEulerAngles = new Vector3(0f, 0f, a);
    }

    /// <summary>
    /// The heading from Q towards P in whole degrees (half to even) within 90 to 450: atan2(dy, dx),
    /// so a target due right is 360 and one due up is 90. With P on Q the heading is undefined: NaN.
    /// </summary>
    public static float GetZAngle(Vector3 p, Vector3 q)
    {
        float dx = p.X - q.X, dy = p.Y - q.Y;
        if (dx == 0f && dy == 0f) return float.NaN;
        float a = MathF.Round(MathF.Atan2(dy, dx) * 180f / MathF.PI, MidpointRounding.ToEven);
        while (a < 90f) a += 360f;
        while (a >= 450f) a -= 360f;
        return a;
    }

    /// <summary>Driven away: turns about, shrinks over 3 s and goes.</summary>
    public void FallBack()
    {
        _rotationTween?.Kill();
        FlyVector.LocalEulerAngles += new Vector3(0f, 0f, 180f);
        Transform.ScaleTo(FallBackScale, FallBackTime).OnComplete(() => GameObject.SetActive(false));
        ChangeState(BeeStateId.Feared);
    }
}
