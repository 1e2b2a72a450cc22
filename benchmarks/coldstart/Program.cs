// A process with as little in it as possible. Without arguments it ends at once; with one it prints the milliseconds that
// loading and building the design tables take.
using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using PlanTable;

if (args.Length > 0)
    TimeTables();

static void TimeTables()
{
    var start = Stopwatch.GetTimestamp();
    BuildTables();
    var elapsed = Stopwatch.GetElapsedTime(start);
    Console.WriteLine(elapsed.TotalMilliseconds.ToString(CultureInfo.InvariantCulture));
}

// A method of its own, so that the assembly loads while the clock runs.
[MethodImpl(MethodImplOptions.NoInlining)]
static void BuildTables() => ConfigManager.GetInstance();
