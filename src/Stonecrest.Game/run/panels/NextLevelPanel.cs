using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Rendering;
using Stonecrest.Engine.Tweening;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The level-up panel that slides up when an ordinary level's experience bar is full: "Level Completed!",
/// the list of the castle's upgradeable abilities (filtered by colour group, groups offered as far as
/// their unlocked tier), star prices, and a continue button that starts the next level and closes the
/// panel. From its opening until its close has finished it holds one pause of the run; every animation
/// runs on real time. It closes at most once and at the end of the close puts itself and its rows away for
/// the next level-up, which wakes them as new.
/// </summary>
public sealed class NextLevelPanel : AbilityRowList<NextLevelPanelContent>, IReusable
{
    /// <summary>The name of the panel's template.</summary>
    public const string TemplateName = "NextLevelPanel";

    /// <summary>The scene tag the tutorial finds the panel by.</summary>
    public const string SceneTag = "NextLevelPanel";

    /// <summary>The announcement shown while the panel is open.</summary>
    public const string AnnounceText = "Level Completed!";

    /// <summary>The main camera's height while the panel is open, and in play.</summary>
    public const float OpenCameraHeight = 14.5f, PlayCameraHeight = 19.8f;

    public RectTransform _popupTransform = null!;
    public Image _dimed = null!;
    public Button _button = null!;
    public Template _nextLevelInfo = null!;

    float _dimedAlpha;
    bool _closing;
    bool _wired;
    Color _builtDimColor;
    bool _builtInteractable;
    Action? _closed;

    /// <inheritdoc />
    protected override bool ReusesRows => true;

    /// <summary>True from the start of the close until the panel is gone.</summary>
    public bool IsClosing => _closing;

    protected override void OnEnable()
    {
        GameEventManager.OnNextLevelPanelEvent += SetActive;
        GameEventManager.SelectNextLevelFilterEvent += CreateContent;
    }

    protected override void OnDisable()
    {
        GameEventManager.OnNextLevelPanelEvent -= SetActive;
        GameEventManager.SelectNextLevelFilterEvent -= CreateContent;
    }

    protected override void Awake()
    {
        _builtDimColor = _dimed.Color;
        _builtInteractable = _button.Interactable;
    }

    /// <summary>A panel closed and opened again is as new: not closing, its backdrop as built, its button pressable.</summary>
    void IReusable.ResetForReuse()
    {
        _closing = false;
        _dimed.Color = _builtDimColor;
        _button.Interactable = _builtInteractable;
    }

    protected override void Start()
    {
        _popupTransform.AnchoredPosition = new Vector2(0, -HiddenDepth());
        Open();
        // A reused panel keeps the actions its first opening gave the button.
        if (!_wired)
        {
            _button.OnClick.AddListener(NextLevelStart);
            _button.OnClick.AddListener(Close);
            _wired = true;
        }
        SoundManager.PlaySound(SoundManager.Sound.NextLevelPanel, 0.5f);
    }

    /// <summary>False closes the panel; true does nothing (the router creates panels).</summary>
    public void SetActive(bool value)
    {
        if (!value) Close();
    }

    /// <summary>Fades the backdrop in, slides the popup up, announces the level and pauses the run.</summary>
    public void Open()
    {
        _dimedAlpha = _dimed.Color.A;
        _dimed.Color = _dimed.Color.WithAlpha(0f);
        _dimed.DOFade(_dimedAlpha, 0.2f).SetUpdate(true);
        _popupTransform.DOAnchorPos(Vector2.Zero, 0.35f).SetEase(Ease.OutCubic).SetUpdate(true);
        GameEventManager.SetAnnounceText(AnnounceText);
        GameEventManager.PlayConfetti(true);
        MoveCamera(OpenCameraHeight, 0.35f);
        CreateContent(NextLevelFilterController.All);
        GameEventManager.GamePause(true);
    }

    /// <summary>The continue button's first action: starts the next level.</summary>
    public void NextLevelStart() => GameEventManager.NextLevel();

    /// <summary>
    /// Fades the backdrop, brings the camera back, clears the announcement, drops the popup below the
    /// screen; then gives back the pause, tells everyone the panel is gone and removes it. Runs once.
    /// </summary>
    public void Close()
    {
        if (_closing) return;
        _closing = true;
        _button.Interactable = false;
        Tweens.Kill(_dimed);
        Tweens.Kill(_popupTransform);
        _dimed.DOFade(0f, 0.2f).SetUpdate(true);
        MoveCamera(PlayCameraHeight, 0.2f);
        GameEventManager.SetAnnounceText("");
        GameEventManager.PlayConfetti(false);
        _popupTransform.DOAnchorPos(new Vector2(0, -HiddenDepth()), 0f).SetUpdate(true).OnComplete(_closed ??= Closed);
    }

    // The end of the close: the rows, then the panel, go back for the next level-up.
    void Closed()
    {
        GameEventManager.GamePause(false);
        GameEventManager.OnNextLevelPanel(false);
        ClearContent();
        PutAway(GameObject);
    }

    /// <summary>Rebuilds the list for a filter: 0 all groups, 1 red, 2 yellow, 3 blue.</summary>
    public void CreateContent(int index)
    {
        switch (index)
        {
            case NextLevelFilterController.All: CreateContentsAll(true); break;
            case NextLevelFilterController.Red: CreateContentsRed(true); break;
            case NextLevelFilterController.Yellow: CreateContentsYellow(true); break;
            case NextLevelFilterController.Blue: CreateContentsBlue(true); break;
        }
    }

    /// <summary>Closes a group shown alone, or the list of every group, with the information row.</summary>
    protected override void EndList(EnumColors? group) =>
        EngineObject.Take(_nextLevelInfo, _contentParent).Transform.SetAsLastSibling();

    void MoveCamera(float height, float duration)
    {
        var camera = ScriptReferences.mainCamera != null ? ScriptReferences.mainCamera : Camera.Main;
        if (camera == null) return;
        Tweens.Kill(camera.Transform);
        camera.Transform.DOMoveY(height, duration).SetUpdate(true);
    }

    // Far enough below the bottom edge that the whole popup is out of sight: the canvas height, at
    // least the window's, since the canvas works in reference pixels.
    float HiddenDepth()
    {
        var canvas = Canvas.Of(Transform);
        float canvasHeight = canvas is null ? 0f : canvas.RootCanvas.ReferenceResolution.Y;
        return MathF.Max(Screen.Height, canvasHeight);
    }
}
