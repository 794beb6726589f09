/*
 * Compares the world matrix, rotation, scale and position read from a Transform with a plain
 * recomputation from local values. The constructor builds a chain of root, middle and leaf beside
 * a separate other; the theory reads the poses, applies one named change, then checks the four
 * transforms against Fresh, FreshRotation and FreshScale. The read before the change is needed,
 * since a stale pose can only show if one was kept. The second test does the same for an object
 * that is put away and taken again from a template.
 */
using System.Numerics;

namespace Stonecrest.Engine.Tests.Core;

/// <summary>World poses are kept between reads; every change above or at a transform must show in them.</summary>
public class WorldPoseCacheTests
{
    readonly World _world;
    readonly Transform _root, _middle, _leaf, _other;

    public WorldPoseCacheTests()
    {
        Log.Echo = false;
        _world = new World();
        _root = new GameObject("root").Transform;
        _middle = new GameObject("middle", false, _root).Transform;
        _leaf = new GameObject("leaf", false, _middle).Transform;
        _other = new GameObject("other").Transform;
        // The values make order matter: the leaf's offset of (1, 0, 0) is doubled by the middle's
        // scale and then moved, giving (2, 0, 2) in root space, before the root's quarter turn and
        // offset apply.
        _root.LocalPosition = new Vector3(1f, 2f, 3f);
        _root.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        _middle.LocalPosition = new Vector3(0f, 0f, 2f);
        _middle.LocalScale = new Vector3(2f, 2f, 2f);
        _leaf.LocalPosition = new Vector3(1f, 0f, 0f);
        _other.LocalPosition = new Vector3(-5f, 0f, 0f);
        _other.LocalScale = new Vector3(3f, 1f, 1f);
    }

    // The pose as the chain of local values gives it, with nothing kept between reads.
    static Matrix4x4 Fresh(Transform t)
    {
        // System.Numerics multiplies row vectors from the left, so scale comes first, then
        // rotation, then translation, and the parent's matrix goes on the right.
        var local = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) *
                    Matrix4x4.CreateTranslation(t.LocalPosition);
        return t.Parent is null ? local : local * Fresh(t.Parent);
    }

    /// <summary>
    /// Concatenate applies its first argument first: the transform's own turn, then its parent's.
    /// </summary>
    static Quaternion FreshRotation(Transform t) =>
        t.Parent is null ? t.LocalRotation : Quaternion.Concatenate(t.LocalRotation, FreshRotation(t.Parent));

    /// <summary>
    /// A product per axis that ignores rotation. With the middle under other, the leaf gets (1, 1,
    /// 1) * (2, 2, 2) * (3, 1, 1) = (6, 2, 2).
    /// </summary>
    static Vector3 FreshScale(Transform t) => t.Parent is null ? t.LocalScale : t.LocalScale * FreshScale(t.Parent);

    /// <summary>
    /// These strings select the cases in Apply. The switch has no default, so a name added here
    /// needs its own case or the test runs with nothing changed.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "root moves", "root turns", "root grows", "middle moves", "middle turns", "leaf moves",
        "middle goes under other", "leaf goes to the root", "middle goes under other keeping its pose",
        "root goes under other", "middle is destroyed", "world position of middle is set",
    };

    void Apply(string change)
    {
        switch (change)
        {
            case "root moves": _root.LocalPosition += new Vector3(0f, 5f, 0f); break;
            case "root turns": _root.Rotate(new Vector3(30f, 0f, 0f)); break;
            case "root grows": _root.LocalScale = new Vector3(1f, 4f, 1f); break;
            case "middle moves": _middle.LocalPosition = new Vector3(3f, 3f, 3f); break;
            case "middle turns": _middle.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f); break;
            case "leaf moves": _leaf.LocalPosition = new Vector3(0f, 7f, 0f); break;
            case "middle goes under other": _middle.SetParent(_other, false); break;
            case "leaf goes to the root": _leaf.SetParent(null, false); break;
            // Leaves out the second argument that the case above passes as false. The test then
            // asks only that the poses agree with whatever local values the call leaves behind.
            case "middle goes under other keeping its pose": _middle.SetParent(_other); break;
            case "root goes under other": _root.SetParent(_other, false); break;
            case "middle is destroyed":
                // The step after Destroy lets the world finish the removal before the poses are
                // read. The middle and the leaf are still read and compared afterwards.
                EngineObject.Destroy(_middle.GameObject);
                _world.Step(1f / 60f);
                break;
            // Fresh reads local values only, so this passes only if setting the world position is
            // carried over into the local one.
            case "world position of middle is set": _middle.Position = new Vector3(9f, -1f, 4f); break;
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_at_or_above_a_transform_shows_in_its_world_pose(string change)
    {
        // Read everything first, so every pose is kept, then change and read again.
        foreach (var t in new[] { _root, _middle, _leaf, _other }) _ = (t.LocalToWorld, t.Rotation, t.LossyScale, t.Position);
        Apply(change);
        // Transforms the change doesn't reach are checked too, such as other when the root moves.
        foreach (var t in new[] { _root, _middle, _leaf, _other })
        {
            // There is no tolerance here, so the kept matrix has to come out with the same
            // rounding as the recomputed one.
            Assert.Equal(Fresh(t), t.LocalToWorld);
            Assert.Equal(FreshRotation(t), t.Rotation);
            Assert.Equal(FreshScale(t), t.LossyScale);
            Assert.Equal(Vector3.Transform(Vector3.Zero, Fresh(t)), t.Position);
        }
    }

    [Fact]
    public void A_reused_copy_reads_its_pose_as_built_at_the_new_place()
    {
        var template = new Template("shot", () =>
        {
            var root = new GameObject("shot");
            var tip = new GameObject("tip", false, root.Transform);
            tip.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
            return root;
        });
        var first = EngineObject.Take(template, new Vector3(1f, 0f, 0f), Quaternion.Identity);
        var tip = first.Transform.GetChild(0);
        // Spoils the copy in two places and reads the tip, so that a changed pose has been kept by
        // the time the copy is put away.
        first.Transform.LocalScale = new Vector3(5f, 5f, 5f);
        tip.LocalPosition = new Vector3(0f, 3f, 0f);
        _ = tip.Position;
        EngineObject.PutAway(first);
        _world.Step(1f / 60f);

        var again = EngineObject.Take(template, new Vector3(0f, 0f, 10f), Quaternion.Identity);
        Assert.Same(first, again);
        // The template's tip offset of (0, 0, 1) at scale 1 gives z = 10 + 1. Had the old scale
        // and offset survived, the tip would be at (0, 15, 10).
        Assert.Equal(new Vector3(0f, 0f, 11f), tip.Position);
        Assert.Equal(Fresh(tip), tip.LocalToWorld);
    }
}
