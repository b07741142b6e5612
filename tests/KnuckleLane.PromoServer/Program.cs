/*
 * Either writes the sample feeds and exits, or starts a PromoServer on the parsed port and folder
 * and waits on a task that Ctrl+C or process exit completes.
 */
using KnuckleLane.PromoServer;

// promo-server [PORT] [--root DIR]   serves the sample feeds on 127.0.0.1 until stopped
// promo-server --make-samples DIR    writes the sample feeds into DIR
if (args is ["--make-samples", var target])
{
    SampleFeeds.Write(target);
    Console.WriteLine($"sample feeds written to {target}");
    return 0;
}

var port = 8089;
var root = Path.Combine(AppContext.BaseDirectory, "promo-feeds");
for (var i = 0; i < args.Length; i++)
{
    // The folder is consumed by ++i; a trailing --root with no folder falls through to the usage
    // message and exit code 2.
    if (args[i] == "--root" && i + 1 < args.Length) root = args[++i];
    else if (int.TryParse(args[i], out var p) && p is > 0 and < 65536) port = p;
    else
    {
        Console.Error.WriteLine("usage: promo-server [PORT] [--root DIR] | --make-samples DIR");
        return 2;
    }
}

using var server = new PromoServer(root, port);
Console.WriteLine($"serving {Path.GetFullPath(root)} at {server.Root}");
Console.WriteLine($"run the game against it with --promo-root {server.Root}");
var stop = new TaskCompletionSource();
// Cancelling the default termination lets the await finish, so the server is disposed and the exit
// code is 0.
Console.CancelKeyPress += (_, e) => { e.Cancel = true; stop.TrySetResult(); };
AppDomain.CurrentDomain.ProcessExit += (_, _) => stop.TrySetResult();
await stop.Task;
return 0;
