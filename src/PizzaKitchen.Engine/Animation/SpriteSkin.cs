using System.Numerics;

namespace PizzaKitchen.Engine.Animation;

/// <summary>
/// A sprite bound to a bone of its model, standing in for a skinned sprite: while enabled it follows
/// the bone's world pose with the offset it had when bound; disabled, it stays where it was.
/// </summary>
public sealed class SpriteSkin : Component
{
    private Transform? _bone;
    private Matrix4x4 _bind = Matrix4x4.Identity;

    /// <summary>The bone it follows; setting it binds at the current poses of both.</summary>
    public Transform? Bone
    {
        get => _bone;
        set
        {
            _bone = value;
            if (value != null && Matrix4x4.Invert(value.LocalToWorldMatrix, out var inverse))
                _bind = Transform.LocalToWorldMatrix * inverse;
        }
    }

    /// <summary>Follows the bone after every update has posed it.</summary>
    protected override void LateUpdate()
    {
        if (_bone == null || _bone.GameObject.IsDestroyed) return;
        var world = _bind * _bone.LocalToWorldMatrix;
        Transform.Position = world.Translation;
        var angle = MathF.Atan2(world.M12, world.M11) * 180f / MathF.PI;
        var parentAngle = Transform.Parent?.EulerAngles.Z ?? 0f;
        Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Z = angle - parentAngle };
    }
}
