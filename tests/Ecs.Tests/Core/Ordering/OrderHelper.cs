/*
 * Runs PlixOrderer on a list of system types and gives tests a plain value to compare: the short
 * type names in run order, the full report of a sorting failure, or the message of another
 * exception.
 */
using Plix.Core.Ordering;

namespace Ecs.Tests.Core.Ordering;

internal static class OrderHelper
{
    public static string[] Order(params Type[] systems) => Order(false, systems);

    public static string[] Order(bool isVerboseSanitizing, params Type[] systems)
    {
        List<Type>? list = [.. systems];
        PlixOrderer.Order(ref list, isVerboseSanitizing);
        return [.. list!.Select(t => t.Name)];
    }

    public static string SortingReport(params Type[] systems) => SortingReport(false, systems);

    public static string SortingReport(bool isVerboseSanitizing, params Type[] systems)
    {
        var ex = Assert.Throws<PlixOrdererSortingException>(() => Order(isVerboseSanitizing, systems));
        Assert.Equal("failed to order, use editor tool menu to get more info", ex.Message);
        return ex.GetFullMsg();
    }

    /// <summary>
    /// ThrowsAny also accepts derived exceptions, so the second assertion is needed to tell a
    /// conflict from a failed sort.
    /// </summary>
    public static string FailureMessage(params Type[] systems)
    {
        var ex = Assert.ThrowsAny<Exception>(() => Order(systems));
        Assert.IsNotType<PlixOrdererSortingException>(ex);
        return ex.Message;
    }
}
