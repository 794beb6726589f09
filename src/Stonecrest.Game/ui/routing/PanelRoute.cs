using Stonecrest.Engine;

namespace Varnhold.UI.Controllers;

/// <summary>
/// How a row of the panel router hears its event: given the row's opener (which creates the row's panel
/// on the router's canvas and returns it), subscribes one handler to the event and returns the action
/// that removes that handler again.
/// </summary>
public delegate Action PanelListener(Func<GameObject> open);

/// <summary>
/// One row of the panel router: the game event it listens to, the name its handler goes by, the named
/// template of the panel it creates (with the game's own build of that template for when no scene has
/// registered one), whether the event's bool decides if it opens, and how it hears the event.
/// </summary>
public sealed record PanelRoute(string EventName, string Handler, string TemplateName, Func<GameObject> Build, bool OpensOnTrueOnly,
    PanelListener Listen)
{
    /// <summary>
    /// The panel opens again and again in a run (the level-up panel): the router takes a copy that a closed one
    /// put away (<see cref="EngineObject.PutAway"/>) instead of building it anew; such a panel must wake as new.
    /// </summary>
    public bool Reused { get; init; }

    /// <summary>The registered template of this row, registering the game's own build first when none is.</summary>
    public Template Template() => Resources.Load(TemplateName) ?? Resources.Register(TemplateName, Build);

    /// <summary>
    /// A row whose event carries a bool: true opens the panel, false is for the open panel itself (the
    /// score panel, for one, closes on it).
    /// </summary>
    public static PanelRoute OnTrue(string eventName, string handler, string templateName, Func<GameObject> build,
        Action<Action<bool>> add, Action<Action<bool>> remove) =>
        new(eventName, handler, templateName, build, true, open => Hear<Action<bool>>(add, remove, value =>
        {
            if (value) open();
        }));

    /// <summary>A row that opens its panel on every raise and hands the panel the event's values through its own listener.</summary>
    public static PanelRoute Always(string eventName, string handler, string templateName, Func<GameObject> build, PanelListener listen) =>
        new(eventName, handler, templateName, build, false, listen);

    /// <summary>Subscribes <paramref name="handler"/> through <paramref name="add"/> and returns its removal.</summary>
    public static Action Hear<T>(Action<T> add, Action<T> remove, T handler) where T : Delegate
    {
        add(handler);
        return () => remove(handler);
    }
}
