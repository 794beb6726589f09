using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The menu's popup for a wooden chest the player already owns (from level gifts or daily rewards).
/// Its button opens one owned chest on the opening screen. It holds one pause from opening until its
/// close completes.
/// </summary>
public sealed class OpenChestMenu : PopupPanel
{
    /// <summary>The name of this panel's template.</summary>
    public const string TemplateName = "OpenChestMenu";

    /// <summary>The header's title.</summary>
    public Text _titleText = null!;

    /// <summary>The sentence under the picture.</summary>
    public Text _contentText = null!;

    /// <summary>The main button's label.</summary>
    public Text _buttonText = null!;

    /// <summary>Opens the owned chest.</summary>
    public Button _button = null!;

    /// <summary>The owned chests badge on the picture ("x2").</summary>
    public Text? _countText;

    protected override void Start()
    {
        _popupTransform.LocalScale = System.Numerics.Vector3.Zero;
        _dimed.Color = _dimed.Color.WithAlpha(0f);
        Open();
    }

    /// <summary>Fades the backdrop in, grows the popup and pauses the menu.</summary>
    public void Open()
    {
        if (!BeginOpen()) return;
        if (_countText is not null) _countText.Content = "x" + Math.Max(1, PlayerManager.WoodChest);
        _button.OnClick.AddListener(Close);
        float scale = Time.TimeScale;
        StorePopup.Open(_dimed, _popupTransform, 0.25f * scale, 0.5f * scale);
        GameEventManager.GamePause(true);
    }

    /// <summary>
    /// The button: the popup goes, then one owned wooden chest is taken from the stock and opened on the
    /// opening screen. When the stock is already empty (another popup opened the last one) the popup
    /// only closes.
    /// </summary>
    public void Close()
    {
        if (!Opened || !BeginClose()) return;
        _button.Interactable = false;
        StorePopup.Close(_dimed, _popupTransform, () =>
        {
            if (PlayerManager.WoodChest > 0)
            {
                // The chest leaves the stock in the same save as its contents arrive.
                SaveSystem.Batch(() =>
                {
                    GameEventManager.OnChestPanel(ChestType.wooden, ChestPanelConttroller.SkillToAskFor());
                    PlayerManager.WoodChest -= 1;
                });
            }
            else
            {
                Log.Warning("The owned-chest popup found no chest left to open.");
            }
            GameEventManager.GamePause(false);
            Destroy(GameObject);
        }, 0.1f * Time.TimeScale);
    }
}
