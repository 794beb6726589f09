using System.Diagnostics;
using System.Globalization;
using Varnhold.Utilitys;

// Writes save keys in a loop until it is killed. A line "ACK <i> <what>" is printed only after the
// write has returned, so every acknowledged write must be found after the kill.
//   args: <data folder> <first index>
// Or plays a scripted menu session that kills itself at a given save commit (see MenuSession).
//   args: session <data folder> <commit to die at, 0 for none>
if (args is ["session", var sessionDir, var killText] && int.TryParse(killText, CultureInfo.InvariantCulture, out var killAt))
    return Stonecrest.SaveCrashWriter.MenuSession.Run(sessionDir, killAt);

if (args.Length != 2 || !int.TryParse(args[1], CultureInfo.InvariantCulture, out var first))
{
    Console.Error.WriteLine("usage: Stonecrest.SaveCrashWriter <data folder> <first index>");
    return 2;
}

// The save's store belongs to a world.
_ = new Stonecrest.Engine.World();
SaveSystem.Open(args[0]);
if (SaveSystem.StartupNotice is { } notice) Acknowledge("NOTICE " + notice);
Acknowledge("READY");

// Stops by itself in case the test that started it is gone.
var lifetime = Stopwatch.StartNew();
for (var i = first; lifetime.Elapsed < TimeSpan.FromSeconds(60); i++)
{
    SaveSystem.SaveValue("k" + i % 50, i);
    Acknowledge($"ACK {i} int");
    SaveSystem.SaveValue("list", Enumerable.Repeat(i.ToString(CultureInfo.InvariantCulture), i % 5 + 1).ToList());
    Acknowledge($"ACK {i} list");
    SaveSystem.SaveValue("float", i + 0.25f);
    Acknowledge($"ACK {i} float");
    SaveSystem.Preferences.SetInt("p", i);
    Acknowledge($"ACK {i} pref");
}
SaveSystem.Close();
return 0;

static void Acknowledge(string line)
{
    Console.Out.WriteLine(line);
    Console.Out.Flush();
}
