using System.Text.Json.Serialization;
using Varnhold.UI.Controllers;

namespace Varnhold.Utilitys;

/// <summary>The keys dialog's texts and what it calls each action (content/texts.json, "keys").</summary>
public sealed class KeyTexts : IValidatable
{
    [JsonRequired] public string title = "";
    /// <summary>The settings dialog's button that opens the keys dialog.</summary>
    [JsonRequired] public string settingsButton = "";
    /// <summary>What an action's key button reads while it waits for the new key.</summary>
    [JsonRequired] public string pressKey = "";
    /// <summary>The line under the list: how conflicts and Esc work.</summary>
    [JsonRequired] public string note = "";
    [JsonRequired] public string defaults = "";
    [JsonRequired] public string close = "";
    /// <summary>The name of each action by its <see cref="KeyAction"/> name.</summary>
    [JsonRequired] public Dictionary<string, string> actions = new();

    /// <summary>The name of <paramref name="action"/>.</summary>
    public string Action(KeyAction action) => actions.TryGetValue(action.ToString(), out var s) ? s : action.ToString();

    public void Validate(ContentErrors errors)
    {
        errors.NotEmpty(nameof(title), title);
        errors.NotEmpty(nameof(settingsButton), settingsButton);
        errors.NotEmpty(nameof(pressKey), pressKey);
        errors.NotEmpty(nameof(note), note);
        errors.NotEmpty(nameof(defaults), defaults);
        errors.NotEmpty(nameof(close), close);
        if (actions is null) return;
        foreach (var a in KeyMap.Actions)
            if (!actions.TryGetValue(a.ToString(), out var name) || string.IsNullOrWhiteSpace(name))
                errors.Add(nameof(actions), $"names no text for '{a}'");
        foreach (var k in actions.Keys)
            if (!Enum.TryParse<KeyAction>(k, out _)) errors.Add(nameof(actions), $"'{k}' is no action a key can do");
    }
}

/// <summary>The words of the hover tooltips of upgrade rows and skills (content/texts.json, "tooltips").</summary>
public sealed class TooltipTexts : IValidatable
{
    [JsonRequired] public string now = "";
    [JsonRequired] public string next = "";
    [JsonRequired] public string highest = "";
    [JsonRequired] public string price = "";
    [JsonRequired] public string level = "";
    [JsonRequired] public string mana = "";
    [JsonRequired] public string cooldown = "";
    [JsonRequired] public string seconds = "";
    [JsonRequired] public string passive = "";
    [JsonRequired] public string nextLevel = "";
    [JsonRequired] public string cards = "";
    [JsonRequired] public string locked = "";

    public void Validate(ContentErrors errors)
    {
        errors.NotEmpty(nameof(now), now);
        errors.NotEmpty(nameof(next), next);
        errors.NotEmpty(nameof(highest), highest);
        errors.NotEmpty(nameof(price), price);
        errors.NotEmpty(nameof(level), level);
        errors.NotEmpty(nameof(mana), mana);
        errors.NotEmpty(nameof(cooldown), cooldown);
        errors.NotEmpty(nameof(seconds), seconds);
        errors.NotEmpty(nameof(passive), passive);
        errors.NotEmpty(nameof(nextLevel), nextLevel);
        errors.NotEmpty(nameof(cards), cards);
        errors.NotEmpty(nameof(locked), locked);
    }
}
