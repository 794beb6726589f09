using Stonecrest.Engine;
using Stonecrest.Engine.UI;

namespace Varnhold.UI.Classes;

/// <summary>
/// What the run's small one-button popups share (the second-chance and checkpoint panels): a dimmed
/// backdrop, the popup, a title, a sentence or two and the button. Their texts come with the template.
/// </summary>
public abstract class NoticePanel : Component
{
    public RectTransform _popupTransform = null!;
    public Image _dimed = null!;
    public Text _titleText = null!;
    public Text _contentText = null!;
    public Text _buttonText = null!;
    public Button _button = null!;

    /// <summary>The picture beside the texts.</summary>
    public Image? _picture;

    /// <summary>True from the start of the close until the panel is gone.</summary>
    public bool IsClosing { get; private protected set; }
}
