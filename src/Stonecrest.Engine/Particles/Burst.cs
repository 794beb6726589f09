namespace Stonecrest.Engine.Particles;

/// <summary>
/// A number of particles emitted at once, <see cref="Time"/> seconds into each cycle of the system,
/// repeated <see cref="Cycles"/> times (0: for the whole cycle) every <see cref="Interval"/> seconds.
/// </summary>
public readonly record struct Burst(float Time, int MinCount, int MaxCount, int Cycles = 1, float Interval = 0.01f)
{
    public Burst(float time, int count) : this(time, count, count) { }
}
