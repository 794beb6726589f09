using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Animation;
using Stonecrest.Engine.Rendering;

namespace Varnhold.Utilitys;

/// <summary>
/// Draws the archer's bow by the castle's attack animation: the string hand pulls back through the
/// first half of each swing with an arrow nocked, lets go at <see cref="ShotPoint"/> (where the clip
/// shoots) and the string snaps back. With the animation crawling (no target in range) the archer
/// holds a half-drawn bow.
/// </summary>
public sealed class ArcherPose : Component
{
    /// <summary>How far into the attack clip the arrow leaves the bow.</summary>
    public const float ShotPoint = Varnhold.Game.Controllers.ArcherAnimator.ShotPoint;

    static readonly Vector3 TopTip = new(-0.12f, 0.8f, 0.2f);
    static readonly Vector3 BottomTip = new(-0.12f, 0.2f, 0.2f);
    static readonly Vector3 Grip = new(-0.12f, 0.5f, 0.32f);
    static readonly Vector3 RestNock = new(-0.12f, 0.5f, 0.2f);
    static readonly Vector3 RightShoulder = new(0.13f, 0.52f, 0f);
    const float DrawLength = 0.3f;

    Animator? _animator;
    bool _looked;
    float _clock;

    internal ModelPart StringTop = null!, StringBottom = null!, Hand = null!, Forearm = null!, Arrow = null!, ArrowHead = null!;
    internal ModelPart Body = null!, Head = null!;

    /// <summary>How far the string is drawn, 0 (rest) to 1 (full), as last posed.</summary>
    public float Draw { get; private set; }

    /// <summary>Whether an arrow sits on the string.</summary>
    public bool ArrowNocked => Arrow.Visible;

    protected override void Update() => _clock += Time.DeltaTime;

    protected override void LateUpdate() => Apply();

    /// <summary>Poses the bow and arms for the animator's current progress.</summary>
    public void Apply()
    {
        if (!_looked)
        {
            _animator = GetComponentInParent<Animator>();
            _looked = true;
        }
        float t = -1f;
        if (_animator is { IsDestroyed: false, CurrentState: not null } a && IsShooting(a.PoseName)) t = a.PoseTime;
        PoseAt(t);
    }

    /// <summary>Poses the figure at progress <paramref name="t"/> through the attack clip (below 0: not shooting).</summary>
    void PoseAt(float t)
    {
        float draw;
        bool nocked;
        if (t < 0f)
        {
            draw = 0.15f;
            nocked = true;
        }
        else if (t < ShotPoint)
        {
            draw = 1f - (1f - t / ShotPoint) * (1f - t / ShotPoint);
            nocked = t > 0.04f;
        }
        else
        {
            draw = MathF.Max(0f, 1f - (t - ShotPoint) / 0.06f);
            nocked = false;
        }
        Draw = draw;
        var nock = RestNock - new Vector3(0f, 0f, DrawLength * draw);
        Between(StringTop, TopTip, nock, 0.012f);
        Between(StringBottom, BottomTip, nock, 0.012f);
        Hand.LocalPosition = nock + new Vector3(0.02f, 0f, 0f);
        Between(Forearm, RightShoulder, nock, 0.07f);
        Arrow.Visible = ArrowHead.Visible = nocked;
        if (nocked)
        {
            Between(Arrow, nock, nock + new Vector3(0f, 0f, 0.5f), 0.022f);
            ArrowHead.LocalPosition = nock + new Vector3(0f, 0f, 0.52f);
        }
        float breathe = 0.01f * MathF.Sin(_clock * 2f);
        Body.LocalPosition = new Vector3(0f, 0.38f + breathe, 0f);
        Head.LocalPosition = new Vector3(0f, 0.68f + breathe, -0.02f * draw);
    }

    static bool IsShooting(string pose) =>
        pose.Contains("attack", StringComparison.OrdinalIgnoreCase) || pose.Contains("shoot", StringComparison.OrdinalIgnoreCase) ||
        pose.Contains("draw", StringComparison.OrdinalIgnoreCase);

    /// <summary>Stretches a cylinder part from <paramref name="a"/> to <paramref name="b"/>.</summary>
    internal static void Between(ModelPart part, Vector3 a, Vector3 b, float thickness)
    {
        var d = b - a;
        float len = d.Length();
        part.LocalPosition = (a + b) * 0.5f;
        part.LocalScale = new Vector3(thickness, MathF.Max(len, 1e-4f), thickness);
        part.LocalRotation = len < 1e-6f ? Quaternion.Identity : FromUp(d / len);
    }

    /// <summary>The rotation that turns +Y onto <paramref name="dir"/> (unit length).</summary>
    internal static Quaternion FromUp(Vector3 dir)
    {
        float dot = Math.Clamp(Vector3.Dot(Vector3.UnitY, dir), -1f, 1f);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, dir));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    /// <summary>Builds the archer figure under <paramref name="parent"/>, facing +Z with the feet at its origin.</summary>
    internal static ArcherPose BuildFigure(Transform parent)
    {
        var m = LookKit.ModelObject(parent, "Archer");
        var tunic = LookKit.Lit("#3C9D4A");
        var hood = LookKit.Lit("#2E7D3A");
        var skin = LookKit.Lit("#F1C27D");
        var leather = LookKit.Lit("#7A4A2A");
        var wood = LookKit.Lit("#9C6B3C");
        var cord = LookKit.Lit("#F5F0E6");
        var pose = m.GameObject.AddComponent<ArcherPose>();
        for (int side = -1; side <= 1; side += 2)
            m.Part("Leg", Shape.Cylinder, leather, new Vector3(side * 0.07f, 0.12f, 0f), new Vector3(0.09f, 0.24f, 0.09f));
        pose.Body = m.Part("Tunic", Shape.Capsule, tunic, new Vector3(0f, 0.38f, 0f), new Vector3(0.27f, 0.14f, 0.22f));
        var belt = m.Part("Belt", Shape.Torus, leather, new Vector3(0f, 0.3f, 0f), new Vector3(0.56f, 0.3f, 0.46f));
        belt.InnerRadius = 0.4f;
        m.Part("Cape", Shape.Cube, LookKit.Lit("#C8372D"), new Vector3(0f, 0.4f, -0.13f), new Vector3(0.26f, 0.36f, 0.03f), new Vector3(-8f, 0f, 0f));
        m.Part("Quiver", Shape.Cylinder, leather, new Vector3(0.1f, 0.5f, -0.16f), new Vector3(0.1f, 0.3f, 0.1f), new Vector3(-15f, 0f, -20f));
        for (int i = 0; i < 3; i++)
            m.Part("Fletching", Shape.Cube, LookKit.Lit("#FFFFFF"), new Vector3(0.13f + i * 0.02f - 0.02f, 0.67f, -0.2f + i * 0.015f),
                new Vector3(0.03f, 0.07f, 0.01f), new Vector3(-15f, 0f, -20f));
        pose.Head = m.Part("Head", Shape.Sphere, skin, new Vector3(0f, 0.68f, 0f), new Vector3(0.22f));
        m.Part("Hood", Shape.Cone, hood, new Vector3(0f, 0.82f, -0.02f), new Vector3(0.27f, 0.24f, 0.27f));
        m.Part("Hood Back", Shape.Sphere, hood, new Vector3(0f, 0.7f, -0.05f), new Vector3(0.25f, 0.22f, 0.22f));
        m.Part("Feather", Shape.Cube, LookKit.Lit("#E5383B"), new Vector3(0.1f, 0.88f, -0.06f), new Vector3(0.02f, 0.14f, 0.05f), new Vector3(0f, 0f, -35f));
        var bowArm = m.Part("Bow Arm", Shape.Cylinder, tunic, Vector3.Zero, Vector3.One);
        Between(bowArm, new Vector3(-0.13f, 0.52f, 0f), Grip, 0.07f);
        m.Part("Bow Hand", Shape.Sphere, skin, Grip, new Vector3(0.07f));
        var upper = m.Part("Bow Upper", Shape.Cylinder, wood, Vector3.Zero, Vector3.One);
        Between(upper, Grip, TopTip, 0.035f);
        var lower = m.Part("Bow Lower", Shape.Cylinder, wood, Vector3.Zero, Vector3.One);
        Between(lower, Grip, BottomTip, 0.035f);
        pose.StringTop = m.Part("String", Shape.Cylinder, cord, Vector3.Zero, Vector3.One);
        pose.StringBottom = m.Part("String", Shape.Cylinder, cord, Vector3.Zero, Vector3.One);
        pose.Forearm = m.Part("Draw Arm", Shape.Cylinder, tunic, Vector3.Zero, Vector3.One);
        pose.Hand = m.Part("Draw Hand", Shape.Sphere, skin, RestNock, new Vector3(0.07f));
        pose.Arrow = m.Part("Nocked Arrow", Shape.Cylinder, wood, Vector3.Zero, Vector3.One);
        pose.ArrowHead = m.Part("Nocked Arrow Head", Shape.Cone, LookKit.Lit("#B8C0C8"), Vector3.Zero, new Vector3(0.05f, 0.08f, 0.05f),
            new Vector3(90f, 0f, 0f));
        pose.PoseAt(-1f);
        return pose;
    }
}
