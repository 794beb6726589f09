using Stonecrest.Engine;

namespace Varnhold.Utilitys;

/// <summary>The icon templates of every buff kind, for tools and galleries that show them all; no rule of the run reads it.</summary>
public sealed class BuffSettings
{
    public List<Template> buffList = new();
}
