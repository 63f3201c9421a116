using Islands.Game.Scenes;
using Islands;
using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Saves;

// A game on the SQLite store in a folder, for the signal tests: it plays the main island past its first flush,
// then makes a choice that only the cache holds, prints CHOSEN and plays on until a signal ends the loop the way
// closing the window does.

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Islands.QuitProbe <folder>");
    return 2;
}

QuitSignals.Install();
using (var store = SqliteKeyValueStore.Open(args[0]))
using (var host = new HeadlessHost(new HeadlessOptions { Store = store }))
{
    GameContent.Register();
    host.LoadScene(BuildList.MainWorld);
    host.AdvanceSeconds(12);
    GameMemory.Set("", "AimSensitivity", 0.77f);
    Console.Out.WriteLine("CHOSEN");
    Console.Out.Flush();
    while (!App.QuitRequested) host.RunFrame();
}
return 0;
