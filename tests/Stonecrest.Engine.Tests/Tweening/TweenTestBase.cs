using Stonecrest.Engine.Tweening;

namespace Stonecrest.Engine.Tests.Tweening;

/// <summary>A fresh world per test and frame stepping at a fixed rate.</summary>
public abstract class TweenTestBase
{
    protected const float Frame = 1f / 60f;
    protected readonly World World;

    protected TweenTestBase()
    {
        Log.Echo = false;
        Log.Reset();
        World = new World();
    }

    protected void Step(int frames, float dt = Frame)
    {
        for (int i = 0; i < frames; i++) World.Step(dt);
    }

    /// <summary>Steps whole frames until <paramref name="seconds"/> of real time have passed.</summary>
    protected void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>A float the tests animate, read and written through a box.</summary>
    protected sealed class Box
    {
        public float Value;
        public Tweener<float> To(float end, float duration) => Tweens.To(() => Value, v => Value = v, end, duration);
    }

    protected int Warnings(string containing) =>
        Log.Tail.Count(l => l.StartsWith("[warn]") && l.Contains(containing));
}
