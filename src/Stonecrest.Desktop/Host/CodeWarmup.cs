using System.Reflection;
using System.Runtime.CompilerServices;

namespace Stonecrest.Desktop;

/// <summary>
/// Compiles the game's methods on a background thread once the first frame is on screen, so the first
/// enemy, the first kill or the first level-up panel does not stop a frame to compile the code it runs.
/// It only compiles: nothing is called, and the frame loop never waits for it.
/// </summary>
public sealed class CodeWarmup
{
    readonly Assembly[] _assemblies;
    readonly Action? _first;
    Thread? _thread;

    /// <summary>Compiles the methods of <paramref name="assemblies"/>, after running <paramref name="first"/> (other work to get ahead of) on the same thread.</summary>
    public CodeWarmup(IEnumerable<Assembly> assemblies, Action? first = null)
    {
        _assemblies = assemblies.Distinct().ToArray();
        _first = first;
    }

    /// <summary>Methods compiled so far.</summary>
    public int Compiled => Volatile.Read(ref _compiled);
    int _compiled;

    /// <summary>True once every method has been tried.</summary>
    public bool Done => Volatile.Read(ref _done);
    bool _done;

    /// <summary>Starts compiling in the background; a second call does nothing.</summary>
    public void Start()
    {
        if (_thread is not null) return;
        _thread = new Thread(Run) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Code warm-up" };
        _thread.Start();
    }

    /// <summary>Waits for the warm-up to finish (tests).</summary>
    public bool Wait(TimeSpan timeout) => _thread?.Join(timeout) ?? true;

    void Run()
    {
        try { _first?.Invoke(); }
        catch (Exception e) { Stonecrest.Engine.Log.Warning($"Warming up ahead of use failed: {e.Message}"); }
        foreach (var assembly in _assemblies)
            foreach (var type in Types(assembly))
                foreach (var method in Methods(type))
                    try
                    {
                        RuntimeHelpers.PrepareMethod(method.MethodHandle);
                        Interlocked.Increment(ref _compiled);
                    }
                    catch (Exception)
                    {
                        // A method the runtime cannot compile ahead is compiled when it is first called, as before.
                    }
        Volatile.Write(ref _done, true);
    }

    static Type[] Types(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t is not null).ToArray()!; }
    }

    /// <summary>The methods with a body of their own that need nothing more to compile (no open generics, no native code).</summary>
    internal static IEnumerable<MethodBase> Methods(Type type)
    {
        if (type.ContainsGenericParameters) yield break;
        const BindingFlags all = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
            | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var m in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
        {
            if (m.IsAbstract || m.ContainsGenericParameters || m is ConstructorInfo && m.IsStatic) continue;
            if ((m.Attributes & MethodAttributes.PinvokeImpl) != 0) continue;
            if ((m.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) continue;
            yield return m;
        }
    }
}
