/*
 * Lets a test see which factory methods were called, with which type argument or field, and in
 * what order: each Make method appends one line to Calls and then returns its result.
 */
using System.Reflection;

namespace Ecs.Tests.Core.Injection;

/// <summary>An injection source that records every call and hands out a fresh object per call.</summary>
public sealed class RecordingSource
{
    public List<string> Calls { get; } = [];

    public bool ReturnsNull { get; set; }

    /// <summary>
    /// The call is logged before ReturnsNull is looked at, so a null answer still leaves its entry;
    /// MakeView&lt;Thing&gt;() adds "MakeView&lt;Thing&gt;" either way.
    /// </summary>
    public IView<T>? MakeView<T>()
    {
        Calls.Add("MakeView<" + typeof(T).Name + ">");
        return ReturnsNull ? null : new View<T>();
    }

    public IFullView<T> MakeFullView<T>()
    {
        Calls.Add("MakeFullView<" + typeof(T).Name + ">");
        return new FullView<T>();
    }

    public T MakeThing<T>()
        where T : Thing, new()
    {
        Calls.Add("MakeThing<" + typeof(T).Name + ">");
        return new T();
    }

    public Thing MakePlain()
    {
        Calls.Add("MakePlain");
        return new Thing();
    }

    public Tagged MakeTagged(FieldInfo field)
    {
        Calls.Add("MakeTagged " + field.Name);
        return new Tagged(field.Name);
    }

    /// <summary>
    /// Throws at once and adds nothing to Calls.
    /// </summary>
    public IView<T> Fail<T>() => throw new InvalidOperationException("source failed");

    public interface IView<T>;

    public sealed class View<T> : IView<T>;

    public interface IFullView<T> : IView<T>;

    public sealed class FullView<T> : IFullView<T>;

    public class Thing;

    public sealed class SpecialThing : Thing;

    public sealed record Tagged(string FieldName);
}
