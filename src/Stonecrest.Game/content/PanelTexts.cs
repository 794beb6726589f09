using System.Text.Json.Serialization;

namespace Varnhold.Utilitys;

/// <summary>The texts and picture of a small popup: a title, a sentence or two, the button's label and an icon.</summary>
public sealed class PanelTexts : IValidatable
{
    [JsonRequired] public string title = "";
    [JsonRequired] public string content = "";
    [JsonRequired] public string button = "";

    /// <summary>The picture shown on the popup (one of <see cref="IconNames"/>).</summary>
    [JsonRequired] public string icon = "";

    public void Validate(ContentErrors errors)
    {
        errors.NotEmpty(nameof(title), title);
        errors.NotEmpty(nameof(content), content);
        errors.NotEmpty(nameof(button), button);
        ContentIcons.Check(errors, nameof(icon), icon);
    }
}
