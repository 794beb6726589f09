namespace Varnhold.Utilitys;

/// <summary>
/// The cloud-messaging service as the game sees it: two notifications it may subscribe to. The
/// desktop build has no push service, so nothing arrives unless a host delivers one; the notifications
/// may come on any thread, so their handlers only write to the log.
/// </summary>
public static class CloudMessaging
{
    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public Action<string>? TokenReceived;
        public Action<string>? MessageReceived;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    /// <summary>A registration token arrived (the token is the argument).</summary>
    public static event Action<string>? TokenReceived { add => Ctx.TokenReceived += value; remove => Ctx.TokenReceived -= value; }

    /// <summary>A message arrived (the sender is the argument).</summary>
    public static event Action<string>? MessageReceived { add => Ctx.MessageReceived += value; remove => Ctx.MessageReceived -= value; }

    /// <summary>Hands a registration token to the subscribers.</summary>
    public static void DeliverToken(string token) => Ctx.TokenReceived?.Invoke(token);

    /// <summary>Hands a message's sender to the subscribers.</summary>
    public static void DeliverMessage(string from) => Ctx.MessageReceived?.Invoke(from);

    /// <summary>Drops every subscription.</summary>
    public static void Reset()
    {
        Ctx.TokenReceived = null;
        Ctx.MessageReceived = null;
    }
}
