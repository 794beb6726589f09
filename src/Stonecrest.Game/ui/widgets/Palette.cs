/*
 * Holds the shared colours as fixed values parsed from hex once, so popups, notices and ability
 * rows stay alike and one edit here recolours each place that reads the field.
 */
using Stonecrest.Engine;

namespace Varnhold.Utilitys;

/// <summary>The game's colours: bright and saturated, with colour groups that also carry an icon each.</summary>
public static class Palette
{
    /// <summary>
    /// NoticeCard and PopupFrame.PlainBackdrop use this alpha as it is; PopupFrame.Backdrop
    /// replaces it with 1 and dims through its canvas group.
    /// </summary>
    public static readonly Color Backdrop = Color.FromHex("#10131CB0");
    public static readonly Color Card = Color.FromHex("#FFF6E6");
    public static readonly Color CardShade = Color.FromHex("#E9DCC6");
    public static readonly Color Header = Color.FromHex("#3B6FD8");
    public static readonly Color Ink = Color.FromHex("#3A2E25");
    public static readonly Color InkSoft = Color.FromHex("#7A6A5C");
    public static readonly Color Continue = Color.FromHex("#45B649");
    public static readonly Color Buy = Color.FromHex("#F5B921");
    public static readonly Color Disabled = Color.FromHex("#A9A9A9");
    /// <summary>
    /// Also the face of the popups' close cross.
    /// </summary>
    public static readonly Color Health = Color.FromHex("#E5383B");
    public static readonly Color Mana = Color.FromHex("#2F80ED");
    public static readonly Color BarBack = Color.FromHex("#2A2230");
    public static readonly Color Gold = Color.FromHex("#FFC83D");

    /// <summary>A price the player cannot pay.</summary>
    public static readonly Color Unaffordable = Color.FromHex("#EB3038");
}
