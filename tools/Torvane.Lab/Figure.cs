/*
 * Prints a named figure on one line, with at most three decimals.
 */
namespace Torvane.Lab;

internal static class Figure
{
    public static void Print(string name, double value) => Console.WriteLine($"{name}: {value:0.###}");
}
