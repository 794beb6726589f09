using Stonecrest.Engine.Rendering;

namespace Stonecrest.Engine.Effects;

/// <summary>
/// Highlights the models on this object and below it with a coloured outline (the current target).
/// <see cref="Component.Enabled"/> switches it on and off. A model takes the outline of its nearest
/// object that has one (<see cref="ModelRenderer.ActiveOutline"/>).
/// </summary>
public sealed class Outline : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Line thickness in pixels of the 1080x1920 reference screen; the renderer scales it to the window.</summary>
    public float Width { get; set; } = 6f;

    /// <summary>Adds the models this outline marks (those that take it as <see cref="ModelRenderer.ActiveOutline"/>) to a caller's list.</summary>
    public void GetMarkedModels(List<ModelRenderer> into)
    {
        foreach (var m in RenderSettings.For(GameObject.World).ModelList)
            if (m.ActiveOutline == this) into.Add(m);
    }

    protected internal override void OnEnable() => RenderSettings.For(GameObject.World).OutlineList.Add(this);

    protected internal override void OnDisable() => RenderSettings.For(GameObject.World).OutlineList.Remove(this);
}
