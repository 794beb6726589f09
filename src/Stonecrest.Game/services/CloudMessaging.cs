namespace Varnhold.Utilitys;

/// <summary>
/// The cloud-messaging service as the game sees it: two notifications it may subscribe to. The
/// desktop build has no push service, so nothing arrives unless a host delivers one; the notifications
/// may come on any thread, so their handlers only write to the log.
/// </summary>
public static class CloudMessaging
{
    /// <summary>A registration token arrived (the token is the argument).</summary>
    public static event Action<string>? TokenReceived;

    /// <summary>A message arrived (the sender is the argument).</summary>
    public static event Action<string>? MessageReceived;

    /// <summary>Hands a registration token to the subscribers.</summary>
    public static void DeliverToken(string token) => TokenReceived?.Invoke(token);

    /// <summary>Hands a message's sender to the subscribers.</summary>
    public static void DeliverMessage(string from) => MessageReceived?.Invoke(from);

    /// <summary>Drops every subscription.</summary>
    public static void Reset()
    {
        TokenReceived = null;
        MessageReceived = null;
    }
}
