/*
 * Checks where each emission shape places new particles and which way it sends them, and how the
 * shape's own rotation and offset combine with the object's. The systems do not play on awake;
 * Emit creates the particles by hand and no frame is run, so positions and velocities are read
 * just as they were at birth.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Particles;

namespace Stonecrest.Engine.Tests.Particles;

public class ShapeTests : ParticleFixture
{
    const float Eps = 1e-4f;

    [Theory]
    [InlineData(ParticleShapeType.Point)]
    [InlineData(ParticleShapeType.Sphere)]
    [InlineData(ParticleShapeType.Hemisphere)]
    [InlineData(ParticleShapeType.Cone)]
    [InlineData(ParticleShapeType.Circle)]
    [InlineData(ParticleShapeType.Box)]
    public void Particles_are_born_inside_their_shape_moving_the_way_it_sends_them(ParticleShapeType type)
    {
        var ps = MakeSystem(ps =>
        {
            ps.PlayOnAwake = false;
            ps.StartSpeed = 1f;
            ps.SimulationSpace = SimulationSpace.World;
            // Radius thickness 0 for the circle: only its edge emits, a ring.
            ps.Shape = new ParticleShape
            {
                Type = type, Radius = 2f, Angle = 30f, BoxSize = new Vector3(2, 4, 6),
                RadiusThickness = type == ParticleShapeType.Circle ? 0f : 1f,
            };
        });
        // Random placement is tested by number: each of the 300 particles must keep the rule of
        // its shape.
        ps.Emit(300);
        Assert.Equal(300, ps.ParticleCount);
        float spread = 0f;
        foreach (var p in ps.Particles)
        {
            var pos = p.Position;
            var dir = p.Velocity;
            // Start speed is 1, so the velocity doubles as the unit direction that the cases below
            // compare with.
            Assert.Equal(1f, dir.Length(), 3);
            switch (type)
            {
                case ParticleShapeType.Point:
                    Assert.Equal(Vector3.Zero, pos);
                    break;
                case ParticleShapeType.Sphere:
                case ParticleShapeType.Hemisphere:
                    Assert.True(pos.Length() <= 2f + Eps);
                    Assert.True(Vector3.Distance(Vector3.Normalize(pos), dir) < 1e-3f, "moves outwards");
                    if (type == ParticleShapeType.Hemisphere) Assert.True(pos.Y >= 0f);
                    break;
                case ParticleShapeType.Cone:
                    // The cone emits from a disc of radius 2 in the plane y = 0 and opens around
                    // +Y, so the angle to the axis is the arc cosine of dir.Y. The clamp keeps a
                    // value rounded to just over 1 from giving NaN.
                    Assert.Equal(0f, pos.Y, 4);
                    Assert.True(new Vector2(pos.X, pos.Z).Length() <= 2f + Eps);
                    Assert.True(MathF.Acos(Math.Clamp(dir.Y, -1f, 1f)) <= 30f * MathF.PI / 180f + Eps, "within the cone");
                    break;
                case ParticleShapeType.Circle:
                    Assert.Equal(0f, pos.Y, 4);
                    Assert.Equal(2f, pos.Length(), 3);
                    Assert.True(Vector3.Distance(pos / 2f, dir) < 1e-3f, "moves outwards in the plane");
                    break;
                case ParticleShapeType.Box:
                    // BoxSize holds full edge lengths, so 2, 4 and 6 allow 1, 2 and 3 to either
                    // side of the centre.
                    Assert.True(MathF.Abs(pos.X) <= 1f + Eps && MathF.Abs(pos.Y) <= 2f + Eps && MathF.Abs(pos.Z) <= 3f + Eps);
                    Assert.Equal(Vector3.UnitY, dir);
                    break;
            }
            // Adds the differences in direction and position from the first particle, so that a
            // shape scattering only one of the two still passes, while one that puts out identical
            // particles fails.
            spread = MathF.Max(spread, Vector3.Distance(ps.Particles[0].Velocity, dir) + Vector3.Distance(ps.Particles[0].Position, pos));
        }
        // Every shape but the box scatters directions, every shape but the point scatters positions.
        Assert.True(spread > 0.5f);
    }

    [Fact]
    public void Shape_turns_and_moves_with_its_rotation_position_and_the_object()
    {
        var ps = MakeSystem(ps =>
        {
            ps.PlayOnAwake = false;
            ps.StartSpeed = 3f;
            ps.SimulationSpace = SimulationSpace.World;
            ps.Shape = StraightAlongZ();
            ps.Shape.Position = new Vector3(0f, 1f, 0f);
        });
        ps.Transform.Position = new Vector3(10f, 0f, 0f);
        // The shape sends particles along +Z, and a quarter turn of the object about Y carries
        // that to +X, giving a velocity of (3, 0, 0). The shape's offset lies on the turning axis,
        // so it stays (0, 1, 0) and is only added to the object's x of 10.
        ps.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        ps.Emit(1);
        var p = ps.Particles[0];
        Assert.True(Vector3.Distance(new Vector3(10f, 1f, 0f), p.Position) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(3f, 0f, 0f), p.Velocity) < 1e-4f, $"velocity {p.Velocity}");
    }
}
