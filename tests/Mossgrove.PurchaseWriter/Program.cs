using Mossgrove.Platform.Storage;
using Mossgrove.PurchaseWriter;

// Buys every gem ball from the shop's purchase path, one after another, then starts the round
// again with every ball locked and the starting balance, until killed; the kill test checks that
// every record it leaves pairs the balls owned with the balance they left.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Mossgrove.PurchaseWriter <data directory>");
    return 2;
}

Console.WriteLine("buying");
while (true)
{
    var store = PreferenceStore.Open(args[0]);
    var player = PurchaseWriterRecord.Load(store);
    var toBuy = player.BallsData.GetBallsToBuy();
    if (toBuy.Count == 0 || !store.HasKey("Gems"))
    {
        store.SetString("Balls", "");
        store.SetInt("Gems", PurchaseWriterRecord.START_GEMS);
        store.Flush();
        continue;
    }

    foreach (var ball in toBuy)
    {
        player.BuyBall(ball);
    }
}
