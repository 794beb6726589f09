using Varnhold.UI.Controllers;
using Varnhold.UI.Transitations;

namespace Varnhold.Utilitys;

/// <summary>The menu pager's single parts, filled when each is created and read when the others start.</summary>
public static class MenuReferences
{
    /// <summary>The pager.</summary>
    public static MenuController? menuController;

    /// <summary>The pager's mover.</summary>
    public static MenuTransitation? menuTransitation;

    /// <summary>The bottom bar.</summary>
    public static BottomMenuTransitation? bottomMenuTransitation;

    /// <summary>Empties every entry.</summary>
    public static void Reset()
    {
        menuController = null;
        menuTransitation = null;
        bottomMenuTransitation = null;
    }
}
