/*
 * Carries the facts of a failed ordering as separate fields and turns them into text only on
 * request. The exception's own message is fixed and names no system, so code that reports the
 * failure should call GetFullMsg. That method picks one kind of problem from the fields that are
 * set and lists the types involved.
 */
using System.Globalization;
using System.Text;
using Plix.Core.Injection;

namespace Plix.Core.Ordering;

/// <summary>
/// A run order that cannot be built. The message stays short; <see cref="GetFullMsg"/> builds the
/// report that names the problem.
/// </summary>
public sealed class PlixOrdererSortingException(
    string? desc,
    int? systemsPriority,
    Type? selfCyclicItem,
    IReadOnlyList<Type>? cycle,
    Type? issuePrevItem,
    Type? issueNextItem,
    IReadOnlyList<Type>? issueOrder)
    : Exception("failed to order, use editor tool menu to get more info")
{
    public readonly string? Desc = desc;
    public readonly int? SystemsPriority = systemsPriority;
    public readonly Type? SelfCyclicItem = selfCyclicItem;
    public readonly IReadOnlyList<Type>? Cycle = cycle;
    public readonly Type? IssuePrevItem = issuePrevItem;
    public readonly Type? IssueNextItem = issueNextItem;
    /// <summary>
    /// The lists are kept by reference, so they must not change after the exception is made.
    /// </summary>
    public readonly IReadOnlyList<Type>? IssueOrder = issueOrder;

    public string GetFullMsg()
    {
        var sb = new StringBuilder();
        sb.Append("failed to order\n");
        sb.Append("desc: ").Append(Desc).Append('\n');
        sb.Append("systems priority: ");
        // Band 0 is printed like any other number; only null leaves the label blank.
        if (SystemsPriority is { } priority)
        {
            sb.Append(priority.ToString(CultureInfo.InvariantCulture));
        }

        sb.Append('\n');
        sb.Append("type: ");
        // The first kind that is set wins: self-cycle, then cycle, then a misplaced pair. The pair
        // needs both types and the order, or the report ends with a bare "unknown".
        if (SelfCyclicItem is not null)
        {
            sb.Append("self-cyclic\n").Append(SelfCyclicItem.Name);
        }
        else if (Cycle is not null)
        {
            sb.Append("cycle\n");
            // A cycle list of A, B, A prints as "-> A -> B -> A ", with short names only.
            foreach (var item in Cycle)
            {
                sb.Append("-> ").Append(item.Name).Append(' ');
            }
        }
        else if (IssuePrevItem is not null && IssueNextItem is not null && IssueOrder is not null)
        {
            sb.Append("unknown\n");
            sb.Append(string.Format(
                CultureInfo.InvariantCulture,
                "{0} must go before {1}.\nresulted order:",
                PlixTypeFullName.Of(IssuePrevItem),
                PlixTypeFullName.Of(IssueNextItem)));
            sb.Append('\n');
            foreach (var item in IssueOrder)
            {
                sb.Append(item.Name).Append(",\n");
            }
        }
        else
        {
            sb.Append("unknown");
        }

        return sb.ToString();
    }
}
