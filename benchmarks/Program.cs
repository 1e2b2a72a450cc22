using Kestmoor.Benchmarks;

// The game runs in this process with the native allocator that the program gives it: with the allocator's own defaults,
// the pictures freed in each round stayed with the process, as they do not in the program.
Kestmoor.Host.NativeHeap.Limit();

var suites = new Dictionary<string, Func<IEnumerable<Figure>>>
{
    ["protocol"] = ProtocolSuite.Measure,
    ["tables"] = TablesSuite.Measure,
    ["engine"] = EngineSuite.Measure,
    ["battle"] = BattleSuite.Measure,
    ["pages"] = PagesSuite.Measure,
    ["endurance"] = EnduranceSuite.Measure,
    ["window"] = WindowSuite.Measure,
    ["retention"] = RetentionSuite.Measure,
};

if (args.FirstOrDefault(name => !suites.ContainsKey(name)) is { } unknown)
{
    Console.Error.WriteLine($"Unknown suite \"{unknown}\". Choose from: {string.Join(", ", suites.Keys)}.");
    return 2;
}

foreach (var (name, measure) in suites.Where(suite => args.Length == 0 || args.Contains(suite.Key)))
{
    // A process that measures a suite for the bench's hands its figures over, and that one prints them.
    if (GamesRuntime.ForAnother)
    {
        _ = measure().ToList();
        continue;
    }

    Console.WriteLine(name);
    foreach (var figure in measure())
        Console.WriteLine($"  {figure}");
}

return 0;
