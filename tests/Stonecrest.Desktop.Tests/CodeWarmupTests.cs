/*
 * Checks that code can be compiled ahead of its first use, and icon shapes built ahead on other
 * threads, without changing what the program does. CodeWarmup.Methods picks the methods of one
 * type, tried here on the small sample types; a CodeWarmup object applies that choice to whole
 * assemblies after Start, and its results are read once Wait has returned true. Shapes counts
 * calls to its own members in a static field, which reveals whether compiling ran any of them.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace Stonecrest.Desktop.Tests;

public class CodeWarmupTests
{
    // Kinds of methods the warm-up meets in the game's assemblies.
    public abstract class Shapes
    {
        public static int Calls;
        static Shapes() => Calls = 0;
        public Shapes() => Calls++;
        public int Plain(int x) { Calls++; return x * 2; }
        public abstract int Abstract();
        public T Generic<T>(T value) { Calls++; return value; }
        public static int Static() => ++Calls;
        [DllImport("no-such-library-for-the-warmup")] public static extern int Native();
    }

    public sealed class Open<T>
    {
        public T Echo(T value) => value;
    }

    [Fact]
    public void Only_methods_with_a_body_of_their_own_and_no_open_types_are_compiled()
    {
        // Left out are the static constructor, the abstract and the extern method, which have no
        // IL body or are not picked, and Generic, whose T is still open. Sorting makes the check
        // independent of reflection order.
        var names = CodeWarmup.Methods(typeof(Shapes)).Select(m => m.Name).OrderBy(n => n, StringComparer.Ordinal).ToArray();
        Assert.Equal(new[] { ".ctor", "Plain", "Static" }, names);
        Assert.Empty(CodeWarmup.Methods(typeof(Open<>)));
        // Closing T with int makes the same type compilable. This list is not sorted, so the test
        // also fixes the order: methods before constructors.
        Assert.Equal(new[] { "Echo", ".ctor" }, CodeWarmup.Methods(typeof(Open<int>)).Select(m => m.Name).ToArray());
    }

    [Fact]
    public void It_compiles_without_running_anything_and_finishes_on_its_own_thread()
    {
        // This read triggers the static constructor, so its reset to 0 cannot happen during the
        // warm-up and hide a counted call.
        int before = Shapes.Calls;
        int ran = 0;
        var warmup = new CodeWarmup(new[] { typeof(Shapes).Assembly, typeof(Shapes).Assembly }, () => ran++);
        warmup.Start();
        warmup.Start();
        Assert.True(warmup.Wait(TimeSpan.FromSeconds(60)));
        Assert.True(warmup.Done);
        Assert.Equal(1, ran);
        // This assembly's methods, each once: the repeated assembly is not compiled twice.
        int expected = typeof(Shapes).Assembly.GetTypes().Sum(t => CodeWarmup.Methods(t).Count());
        Assert.Equal(expected, warmup.Compiled);
        Assert.Equal(before, Shapes.Calls);
    }

    [Fact]
    public void A_failing_first_step_still_lets_the_code_compile()
    {
        var warmup = new CodeWarmup(new[] { typeof(Shapes).Assembly }, () => throw new InvalidOperationException("broken"));
        warmup.Start();
        Assert.True(warmup.Wait(TimeSpan.FromSeconds(60)));
        Assert.True(warmup.Compiled > 0);
    }

    [Fact]
    public void Icon_shapes_built_ahead_on_another_thread_draw_the_same_pixels()
    {
        // Shapes built on several threads at once, as the warm-up does beside the bakes of a new screen.
        var names = IconPainter.Names.Take(40).ToArray();
        var threads = Enumerable.Range(0, 4).Select(i => Task.Run(() =>
        {
            if (i == 0) IconPainter.PrepareMeshes();
            return names.Select(n => IconPainter.Render(n, 24)).ToArray();
        })).ToArray();
        Task.WaitAll(threads);
        for (int k = 0; k < names.Length; k++)
        {
            var alone = IconPainter.Render(names[k], 24);
            // Two blank pictures would also be equal, so at least one byte must be set before the
            // comparison means anything.
            Assert.Contains(alone, b => b != 0);
            foreach (var t in threads) Assert.Equal(alone, t.Result[k]);
        }
    }
}
