/*
 * Defines the config that the parser and load tests read JSON into. Field initializers supply the
 * values kept when a document omits a member, while the Range attributes and the enum set the
 * limits that validation enforces.
 */
using System.ComponentModel.DataAnnotations;
using Qor.Services.Configs;
using Qor.Services.Localization;

namespace Toolkit.Tests.Configs;

public sealed class TestConfig : QorConfigBase
{
    [Range(0, 100)]
    public int RerollsCount = 3;

    public float Speed = 1f;

    public List<TestBuff> Buffs = [];

    public TestShape? Shape;

    public QorLocKey Title;

    public ERarity Rarity;
}

public enum ERarity
{
    Common = 0,
    Rare = 1,
}

public sealed class TestBuff
{
    public string Name = string.Empty;

    [Range(0.0, double.MaxValue)]
    public double Weight;
}

/// <summary>
/// The second "circle" names another class, which lets a test show that the first match wins.
/// </summary>
[QorJsonAbstract("kind")]
[QorJsonAbstractCase("circle", typeof(TestCircle))]
[QorJsonAbstractCase("square", typeof(TestSquare))]
[QorJsonAbstractCase("circle", typeof(TestSquare))]
public abstract class TestShape
{
    public float Size;
}

public sealed class TestCircle : TestShape
{
    public string? Kind;
}

public sealed class TestSquare : TestShape
{
}

/// <summary>Abstract, derived from a marked class, but not marked itself.</summary>
public abstract class TestUnmarkedShape : TestShape
{
}
