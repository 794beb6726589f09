/*
 * Checks that World.State makes one instance per type and world and returns that same instance
 * afterwards. Kinds builds as many distinct closed generic types as asked for, and Ask reaches the
 * generic method by reflection because those types are known only at run time. One test adds fifty
 * kinds in sequence and compares two worlds; the other lets eight threads ask for the same new
 * kinds together.
 */
using System.Reflection;

namespace Stonecrest.Engine.Tests.Core;

/// <summary>Each kind of state is made once per world and found again, however many kinds a world holds.</summary>
public class WorldStateTableTests
{
    public sealed class Holder<T>
    {
        public int Mark;
    }

    /// <summary>
    /// The lookup is by name alone, so a second public overload of State would make GetMethod throw
    /// for ambiguity.
    /// </summary>
    static readonly MethodInfo StateOf = typeof(World).GetMethod(nameof(World.State))!;

    // Fifty distinct kinds: Holder<int>, Holder<Holder<int>>, ...
    static List<Type> Kinds(int count)
    {
        var kinds = new List<Type>();
        var t = typeof(int);
        for (int i = 0; i < count; i++)
        {
            t = typeof(Holder<>).MakeGenericType(t);
            kinds.Add(t);
        }
        return kinds;
    }

    /// <summary>
    /// An exception thrown inside State arrives here wrapped in a TargetInvocationException.
    /// </summary>
    static object Ask(World world, Type kind) => StateOf.MakeGenericMethod(kind).Invoke(world, null)!;

    [Fact]
    public void Every_kind_is_made_once_per_world_and_kept_while_more_are_added()
    {
        Log.Echo = false;
        var a = new World();
        var b = new World();
        var kinds = Kinds(50);
        var first = new List<object>();
        for (int i = 0; i < kinds.Count; i++)
        {
            var made = Ask(a, kinds[i]);
            Assert.IsType(kinds[i], made);
            first.Add(made);
            // Everything made so far is still found, through every growth of the table.
            for (int j = 0; j <= i; j++) Assert.Same(first[j], Ask(a, kinds[j]));
        }
        // Holder doesn't override Equals, so Distinct compares references and a shared instance
        // would lower the count.
        Assert.Equal(kinds.Count, first.Distinct().Count());
        foreach (var kind in kinds)
        {
            var other = Ask(b, kind);
            Assert.DoesNotContain(other, first);
            Assert.Same(other, Ask(b, kind));
        }
        Assert.Same(a.State<Holder<string>>(), a.State<Holder<string>>());
    }

    [Fact]
    public void Threads_asking_at_once_for_a_new_kind_get_the_one_instance()
    {
        Log.Echo = false;
        var world = new World();
        var kinds = Kinds(20);
        // The count must match the number of threads: with fewer than eight arriving,
        // SignalAndWait would block forever.
        using var start = new Barrier(8);
        var seen = new object[8][];
        var threads = Enumerable.Range(0, 8).Select(n => new Thread(() =>
        {
            start.SignalAndWait();
            // Each thread writes only its own slot, so the array needs no lock, and the Join calls
            // below make the results visible to the asserting thread.
            seen[n] = kinds.Select(k => Ask(world, k)).ToArray();
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        for (int k = 0; k < kinds.Count; k++)
            for (int n = 1; n < 8; n++) Assert.Same(seen[0][k], seen[n][k]);
    }
}
