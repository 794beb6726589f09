using System.Globalization;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;

namespace Varnhold.UI.Classes;

/// <summary>
/// The display of one achievement row: icon, title, what the goal asks for, gem reward, a progress bar
/// with "current / target" (never above the target) and, once the target is reached, a claim button. A
/// reached row is lit (its own background, bar colour and a full-colour icon); a row still on its way is
/// plain with a greyed icon. A claimed row stays where it is, marked "Claimed", until the list is next
/// built, so the rows under the pointer do not move after a claim.
/// </summary>
public sealed class AchievementElement : Component
{
    /// <summary>Tint of the icon of a row still on its way.</summary>
    public static readonly Color PassiveIconTint = new(0.5f, 0.5f, 0.5f, 1f);

    public Image _image = null!;
    public Text _title = null!;

    /// <summary>What the goal asks for; null on a row without one.</summary>
    public Text? _goal;

    /// <summary>Shown in the claim button's place once the row is claimed.</summary>
    public GameObject? _claimedMark;
    public Text _amount = null!;
    public Text _sliderText = null!;
    public Button _claimBtn = null!;
    public Image _bgImage = null!;
    public Image _sliderImage = null!;
    public Image? _bgIcon;
    public Color _colorActive;
    public Color _colorPassive;
    public Color _colorSliderActive;
    public Color _colorSliderPassive;

    /// <summary>Picture of a reached row's background; null keeps the drawn card.</summary>
    public string? _bgSpriteOn;

    /// <summary>Picture of the background of a row on its way; null keeps the drawn card.</summary>
    public string? _bgSpriteOff;

    public Slider _slider = null!;

    /// <summary>Shows the row's icon, title and gem reward.</summary>
    public void SetAchievement(string icon, string title, int amount, string goal = "")
    {
        _image.Sprite = icon;
        _title.Content = title;
        if (_goal is not null) _goal.Content = goal;
        _amount.Content = "+" + amount.ToString(CultureInfo.InvariantCulture) + " <sprite=2>";
    }

    /// <summary>
    /// Shows the progress as "current / target" (whole numbers) on the bar; at or beyond the target the
    /// row lights up and offers its claim button, below it the button is hidden.
    /// </summary>
    public void SetSliderValue(float current, float target)
    {
        // Beyond the goal the goal is simply met: 4 bosses of 1 read 1 / 1.
        float shown = Math.Min(current, target);
        _sliderText.Content = Whole(shown) + " / " + Whole(target);
        _slider.MaxValue = target;
        _slider.Value = shown;

        bool reached = target <= current;
        _claimBtn.OnClick.RemoveListener(Claim);
        _claimBtn.GameObject.SetActive(reached);
        _claimBtn.Interactable = reached;
        if (reached) _claimBtn.OnClick.AddListener(Claim);
        _bgImage.Sprite = reached ? _bgSpriteOn : _bgSpriteOff;
        _bgImage.Color = reached ? _colorActive : _colorPassive;
        _sliderImage.Color = reached ? _colorSliderActive : _colorSliderPassive;
        _image.Color = reached ? Color.White : PassiveIconTint;
        if (_bgIcon is not null) _bgIcon.Color = reached ? _colorSliderActive : _colorPassive * PassiveIconTint;
    }

    /// <summary>Marks the row claimed in place: no claim button, the "Claimed" mark, the row dimmed.</summary>
    public void ShowClaimed()
    {
        _claimBtn.OnClick.RemoveListener(Claim);
        _claimBtn.Interactable = false;
        _claimBtn.GameObject.SetActive(false);
        if (_claimedMark is not null) _claimedMark.SetActive(true);
        _bgImage.Color = _colorPassive;
        _image.Color = PassiveIconTint;
    }

    /// <summary>True once the row shows its claim as made.</summary>
    public bool ShowsClaimed => _claimedMark is { ActiveSelf: true };

    /// <summary>The claim button: hands the claim to the row's achievement.</summary>
    public void Claim()
    {
        _claimBtn.Interactable = false;
        GetComponent<Achievement>()?.Give();
    }

    static string Whole(float value) =>
        ((long)MathF.Round(value, MidpointRounding.AwayFromZero)).ToString(CultureInfo.InvariantCulture);
}
