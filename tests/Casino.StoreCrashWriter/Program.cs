using Casino.Engine;
using Casino.StoreCrashWriter;

// Writes frames into the save in the data folder given as argument until it is killed. Frame n sets
// every frame key to n; the line "n" on standard output means that frame's commit has returned.
// The engine tests kill it at random moments and check that each frame landed whole or not at all.
// With "purchases" after the folder it plays the store's purchases through the game instead.
if (args.Length is not (1 or 2) || (args.Length == 2 && args[1] != "purchases"))
{
    Console.Error.WriteLine("usage: Casino.StoreCrashWriter DATA-DIR [purchases]");
    return 2;
}

// Never outlive the test that started it: it holds standard input open until it is done.
new Thread(() =>
{
    Console.In.ReadToEnd();
    Environment.Exit(3);
}) { IsBackground = true }.Start();

using var store = PreferencesFile.Open(args[0], new MemoryLog()).Store;
if (args.Length == 2)
{
    PurchaseFrame.Run(store, Console.Out);
    return 0;
}
var frame = store.GetInt(CrashFrame.IntKeys[0], 0);
var output = Console.Out;
while (true)
{
    frame++;
    CrashFrame.Write(store, frame);
    store.Commit();
    output.WriteLine(frame);
    output.Flush();
}
