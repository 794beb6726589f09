using Stonecrest.Engine;
using Stonecrest.Engine.UI;

namespace Varnhold.UI.Classes;

/// <summary>
/// A popup on a dimmed backdrop whose card grows in and shrinks away. It opens at most once and closes
/// at most once; what opening and closing do is the popup's own.
/// </summary>
public abstract class PopupPanel : Component
{
    /// <summary>The card that scales in and out.</summary>
    public RectTransform _popupTransform = null!;

    /// <summary>The dimming image behind the card.</summary>
    public Image _dimed = null!;

    bool _opened, _closing;

    /// <summary>True from the start of the close until the popup is gone.</summary>
    public bool IsClosing => _closing;

    /// <summary>True once the popup has opened.</summary>
    protected bool Opened => _opened;

    /// <summary>Marks the popup opened; false when it already was, and the caller then does nothing.</summary>
    protected bool BeginOpen()
    {
        if (_opened) return false;
        _opened = true;
        return true;
    }

    /// <summary>Marks the popup closing; false when it already is, and the caller then does nothing.</summary>
    protected bool BeginClose()
    {
        if (_closing) return false;
        _closing = true;
        return true;
    }
}
