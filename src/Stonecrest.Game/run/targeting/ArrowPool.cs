using System.Numerics;
using Stonecrest.Engine;

namespace Varnhold.Game.Controllers;

/// <summary>
/// Keeps spent arrows for the next shots, so a long fight does not create and throw away an arrow (with its
/// look) every second. The pool lives in the scene and goes with it; a new scene or world starts a new one.
/// </summary>
public sealed class ArrowPool : Component
{
    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public ArrowPool? _current;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    static ArrowPool? _current { get => Ctx._current; set => Ctx._current = value; }

    readonly Dictionary<Template, Stack<ArrowController>> _free = new();

    /// <summary>An arrow of <paramref name="template"/> at <paramref name="position"/>, unrotated: a spent one again, or a new one.</summary>
    public static GameObject Take(Template template, Vector3 position)
    {
        var pool = Current();
        if (pool._free.TryGetValue(template, out var spent))
        {
            while (spent.Count > 0)
            {
                var arrow = spent.Pop();
                if (arrow == null) continue;
                arrow.Transform.Position = position;
                arrow.Transform.Rotation = Quaternion.Identity;
                arrow.GameObject.SetActive(true);
                return arrow.GameObject;
            }
        }
        var made = Instantiate(template, position, Quaternion.Identity);
        if (made.GetComponent<ArrowController>() is { } controller) controller.PoolTemplate = template;
        return made;
    }

    /// <summary>Puts a spent arrow away until the next shot.</summary>
    internal static void Give(ArrowController arrow, Template template)
    {
        arrow.GameObject.SetActive(false);
        var pool = Current();
        if (!pool._free.TryGetValue(template, out var spent)) pool._free[template] = spent = new Stack<ArrowController>();
        spent.Push(arrow);
    }

    /// <summary>Spent arrows waiting, for tests and reports.</summary>
    public static int FreeCount(Template template) =>
        _current != null && _current._free.TryGetValue(template, out var spent) ? spent.Count : 0;

    static ArrowPool Current()
    {
        if (_current == null || _current.GameObject.World != World.Current)
            _current = new GameObject("Arrow Pool").AddComponent<ArrowPool>();
        return _current;
    }
}
