using Plix.Entities;

namespace Ecs.Tests.Fixtures;

public static class FilterMembers
{
    /// <summary>The members of a filter in enumeration order.</summary>
    public static List<PlixEnt> Of(PlixFilter filter)
    {
        var list = new List<PlixEnt>();
        foreach (PlixEnt e in filter)
        {
            list.Add(e);
        }
        return list;
    }
}
