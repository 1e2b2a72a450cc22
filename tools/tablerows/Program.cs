/*
 * Generates a C# file from ConfigData.classDataMap at the path given, or exits with 2 unless there
 * is exactly one argument.
 */
using PlanTable;

namespace Kestmoor.TableRows;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("Usage: Kestmoor.TableRows <C# file to write>");
            return 2;
        }

        // Must precede Write, so that the marker is already set while rows are produced.
        Community.ChatGroupNumber = RowWriter.ChatGroupMarker;
        File.WriteAllText(args[0], RowWriter.Write(ConfigData.classDataMap));
        return 0;
    }
}
