using Stonecrest.Engine;

namespace Varnhold.UI.Controllers;

/// <summary>
/// One row of the panel router: the game event it listens to, the router's handler, and the named
/// template of the panel it creates, with the game's own build of that template for when no scene has
/// registered one.
/// </summary>
public sealed record PanelRoute(string EventName, string Handler, string TemplateName, Func<GameObject> Build)
{
    /// <summary>The registered template of this row, registering the game's own build first when none is.</summary>
    public Template Template() => Resources.Load(TemplateName) ?? Resources.Register(TemplateName, Build);
}
