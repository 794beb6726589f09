namespace Stonecrest.Engine;

// Building copies of templates ahead of play, so the first use of each during play reuses one instead of building it.
public sealed partial class World
{
    /// <summary>
    /// Builds copies of <paramref name="template"/> straight into its put-away copies until <paramref name="count"/>
    /// wait there. A copy built so never wakes (no created, became-active or start calls, so none of their side
    /// effects) until <see cref="EngineObject.Take(Template, Transform?)"/> hands it out, when it wakes as a new one
    /// would. Returns how many were built.
    /// </summary>
    public int Prebuild(Template template, int count)
    {
        int built = 0;
        for (int have = PutAwayCount(template); have < count; have++)
        {
            GameObject o;
            BeginBuild();
            try
            {
                o = template.Build();
                o.Pooled = new PooledCopy(template, o) { InPool = true };
                // Inactive before the scope closes: the queued wake-up skips it.
                o.SetActive(false);
            }
            finally
            {
                EndBuild();
            }
            if (!_putAway.TryGetValue(template, out var free)) _putAway[template] = free = new Stack<GameObject>();
            free.Push(o);
            built++;
        }
        return built;
    }
}
