using Plumvale.Engine;

// Usage: Plumvale.SettingsKillChild STORE_PATH [MAX_FLUSHES]
// Continues from the counter already in the store. Each round writes the counter into many keys of
// every type, deletes or restores a key by parity, flushes, and only then prints the counter.
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: Plumvale.SettingsKillChild STORE_PATH [MAX_FLUSHES]");
    return 2;
}
var max = args.Length > 1 ? int.Parse(args[1]) : int.MaxValue;
var log = new Log();
using var store = new SqliteSettings(args[0], log);
if (store.MovedAsideTo != null) Console.Error.WriteLine($"MOVED-ASIDE {store.MovedAsideTo}");
var counter = store.GetInt("counter");
Console.Out.WriteLine($"start {counter}");
for (var n = 0; n < max; n++)
{
    counter++;
    store.SetInt("counter", counter);
    store.SetFloat("half", counter * 0.5f);
    store.SetString("text", $"value {counter}");
    for (var k = 0; k < 40; k++) store.SetInt($"k{k:00}", counter);
    store.SetString("big", new string((char)('a' + counter % 26), 2000 + counter % 1000));
    if (counter % 2 == 1) store.SetInt("odd", counter); else store.DeleteKey("odd");
    store.Flush();
    Console.Out.WriteLine(counter);
}
return 0;
