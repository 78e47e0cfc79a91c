/*
 * Turns the command line into one host run: bad options or a script that fails to load exit with
 * 2, a data folder in use with 1, otherwise with what Run returns.
 */
using Engine;
using Engine.Backends;
using Game;

if (!HostOptions.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(HostOptions.Usage);
    return 2;
}
if (options.ShowHelp)
{
    Console.WriteLine(HostOptions.Usage);
    return 0;
}
InputScript? script = null;
if (options.ScriptPath != null && (script = InputScript.Load(options.ScriptPath, out var scriptError)) == null)
{
    Console.Error.WriteLine(scriptError);
    Console.Error.WriteLine(HostOptions.Usage);
    return 2;
}

RaylibDesktopHost host;
try
{
    host = new RaylibDesktopHost(options, GameApp.Title, GameApp.AppName, script);
}
catch (DataFolderInUseException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
using var hostScope = host;
RaylibAudio? audio = null;
RaylibUiRenderer? ui = null;
// Audio and UI drawing are installed only once the window opens.
host.WindowOpened += runtime =>
{
    audio = RaylibAudio.Install(runtime);
    ui = RaylibUiRenderer.Install(runtime, host.Renderer!.TextureOf);
};
// Both stay null if the window never opened, hence the null-conditional calls.
host.Closing += _ =>
{
    ui?.Dispose();
    audio?.Dispose();
};
if (options.Paint) GameApp.StartPainting(host.Runtime);
else GameApp.Start(host.Runtime, options);
return host.Run();
