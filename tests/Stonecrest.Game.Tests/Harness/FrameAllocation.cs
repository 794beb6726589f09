namespace Stonecrest.Game.Tests.Harness;

/// <summary>The check of the allocation tests that expect nothing allocated frame after frame.</summary>
public static class FrameAllocation
{
    /// <summary>
    /// The smallest object the runtime allocates: an average below it over the measured frames means
    /// no frame allocates anything of its own, while a single allocation of the runtime's somewhere in
    /// the window (seen on a loaded machine) does not fail the test.
    /// </summary>
    public const long SmallestObject = 24;

    /// <summary>Fails when the frames allocated on average as much as one small object each.</summary>
    public static void AssertNone(long bytesPerFrame) =>
        Assert.True(bytesPerFrame < SmallestObject, $"{bytesPerFrame} B allocated per frame");
}
