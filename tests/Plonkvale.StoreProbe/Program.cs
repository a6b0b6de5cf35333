using Microsoft.Extensions.Logging.Abstractions;
using Plonkvale.Platform.Store;

// Usage: Plonkvale.StoreProbe <progress file>
// Goes on from the stored counter and saves counter + 1, + 2, ... one commit each, for ever. After each
// commit returns it prints the counter, so a reader knows the highest value that is surely on disk.
// Every save also rewrites a page of level keys and a text derived from the counter, so a torn or mixed
// file would show. Before it opens the store (which recovers a damaged file) it prints "opening".
Console.WriteLine("opening");
using var store = new FileProgressStore(args[0], NullLogger.Instance);
for (var n = store.GetInt("counter") + 1; ; n++)
{
    store.SetInt("counter", n);
    store.SetString("note", $"saved {n}");
    for (var level = 1; level <= 40; level++)
        store.SetInt("level" + level, (n + level) % 3 + 1);
    store.Commit();
    Console.WriteLine(n);
}
