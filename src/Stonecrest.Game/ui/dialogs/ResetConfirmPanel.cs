using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The confirmation before all progress is deleted. It names what will be lost; "Cancel" is its
/// default (Enter and Esc cancel), and the delete button only wakes after <see cref="DeleteDelaySeconds"/>
/// of real time, so a double tap on the settings' button can never reach it.
/// </summary>
public sealed class ResetConfirmPanel : PopupPanel
{
    /// <summary>The name of this dialog's template.</summary>
    public const string TemplateName = "ResetConfirmPanel";

    /// <summary>Real seconds from the opening until the delete button can be pressed.</summary>
    public const float DeleteDelaySeconds = 2f;

    /// <summary>The delete button's label once it can be pressed, and while it waits.</summary>
    public const string DeleteLabel = "Delete everything", WaitingLabel = "Delete everything ({0})";

    public Button _cancelButton = null!;
    public Button _deleteButton = null!;
    public Text _deleteText = null!;

    float _dimedAlpha, _openedAt;
    int _shownSeconds = -1;
    bool _deleted;

    /// <summary>True once the delete button can be pressed.</summary>
    public bool DeleteEnabled => _deleteButton.Interactable;

    /// <summary>The registered template, registering the game's own build first when none is.</summary>
    public static Template Template() => Resources.Load(TemplateName) ?? Resources.Register(TemplateName, ResetConfirmPanelTemplate.Build);

    protected override void Awake()
    {
        _dimedAlpha = _dimed.Color.A;
        _deleteButton.Interactable = false;
    }

    protected override void Start()
    {
        _cancelButton.OnClick.AddListener(Cancel);
        _deleteButton.OnClick.AddListener(Delete);
        if (!BeginOpen()) return;
        _openedAt = Time.UnscaledElapsed;
        RefreshDelete();
        PopupMotion.Open(_dimed, _popupTransform, _dimedAlpha);
        GameEventManager.GamePause(true);
    }

    protected override void Update()
    {
        if (IsClosing) return;
        RefreshDelete();
        // Enter takes the default answer, as Esc does through the panel router.
        if (Input.GetKeyDown(Key.Enter) && IsTopmost()) Cancel();
    }

    bool IsTopmost()
    {
        var parent = Transform.Parent;
        return parent is null || parent.Children[^1] == Transform;
    }

    void RefreshDelete()
    {
        float left = DeleteDelaySeconds - (Time.UnscaledElapsed - _openedAt);
        if (left <= 0f)
        {
            if (_deleteButton.Interactable) return;
            _deleteButton.Interactable = true;
            _deleteText.Content = DeleteLabel;
            return;
        }
        int seconds = (int)MathF.Ceiling(left);
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        _deleteText.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture, WaitingLabel, seconds);
    }

    /// <summary>Keeps everything: the dialog closes and the settings stay open under it.</summary>
    public void Cancel()
    {
        if (_deleted || !BeginClose()) return;
        _cancelButton.Interactable = false;
        _deleteButton.Interactable = false;
        PopupMotion.CloseAndRemove(_dimed, _popupTransform, GameObject);
    }

    /// <summary>Deletes all progress (only once the button has woken) and reloads the scene.</summary>
    public void Delete()
    {
        if (_deleted || IsClosing || !_deleteButton.IsInteractable()) return;
        _deleted = true;
        _cancelButton.Interactable = false;
        _deleteButton.Interactable = false;
        DataReset.Run(GameObject.World);
    }
}
