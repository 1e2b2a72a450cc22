/*
 * Takes the median from a sorted copy: the third of 4 samples, while an empty list throws.
 */
namespace Kestmoor.Benchmarks;

internal static class Statistics
{
    public static double Median(this List<double> samples) => samples.Order().ElementAt(samples.Count / 2);
}
