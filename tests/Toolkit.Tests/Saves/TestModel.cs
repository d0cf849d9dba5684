/*
 * Supplies a save model whose fields cover the value kinds of the writer and reader: text,
 * numbers, a flag, a counted list and optional nested parts. WriteFields and ReadFields mirror
 * each other with no field names in between, so a field added to one must be added to the other at
 * the same place. FixNulls fills in the missing parts, and Sample builds a filled model for tests.
 */
using Qor.Services.Saves;

namespace Toolkit.Tests.Saves;

/// <summary>A small model shaped like the game's: nested parts that may be missing, a list, several value kinds.</summary>
public sealed class TestModel : QorSavesModel
{
    public TestGame? Game;

    public override void FixNulls()
    {
        Game ??= new TestGame();
        Game.Loc ??= new TestLoc();
        // Counts calls and not repairs, so it rises even when nothing was missing.
        FixNullsCalls++;
    }

    public int FixNullsCalls { get; private set; }

    protected override void WriteFields(PlixSaveWriter writer)
    {
        // A missing Game is written as its presence mark alone, and ReadFields stops at the same
        // point.
        if (!writer.WritePresence(Game))
        {
            return;
        }

        writer.WriteString(Game!.Name);
        writer.WriteDouble(Game.Money);
        writer.WriteCount(Game.Scores.Count);
        foreach (var score in Game.Scores)
        {
            writer.WriteLong(score);
        }

        if (writer.WritePresence(Game.Loc))
        {
            writer.WriteInt(Game.Loc!.AreaIdx);
            writer.WriteInt(Game.Loc.LocIdx);
            writer.WriteInt(Game.Loc.Attempts);
            writer.WriteBool(Game.Loc.IsWon);
            writer.WriteFloat(Game.Loc.Speed);
        }
    }

    protected override void ReadFields(PlixSaveReader reader)
    {
        if (!reader.ReadPresence())
        {
            Game = null;
            return;
        }

        // Initialisers run in the order written, so Name is read before Money, just as they were
        // written; swapping them would misread the data.
        Game = new TestGame { Name = reader.ReadString(), Money = reader.ReadDouble() };
        // A score is a long, so one element takes 8 bytes.
        var count = reader.ReadCount(minElementSize: 8);
        for (var i = 0; i < count; i++)
        {
            Game.Scores.Add(reader.ReadLong());
        }

        if (reader.ReadPresence())
        {
            // The order of these five initialisers is the read order and must match WriteFields.
            Game.Loc = new TestLoc
            {
                AreaIdx = reader.ReadInt(),
                LocIdx = reader.ReadInt(),
                Attempts = reader.ReadInt(),
                IsWon = reader.ReadBool(),
                Speed = reader.ReadFloat(),
            };
        }
    }

    /// <summary>
    /// The name goes beyond ASCII, and the scores include a negative value and the largest long, so
    /// a round trip meets the harder values too.
    /// </summary>
    public static TestModel Sample(int attempts = 3) => new()
    {
        ModelVer = "1.0.0",
        Game = new TestGame
        {
            Name = "ünïcode ✓",
            Money = 12.5,
            Scores = [1, -2, long.MaxValue],
            Loc = new TestLoc { AreaIdx = 1, LocIdx = 2, Attempts = attempts, IsWon = true, Speed = 1.5f },
        },
    };
}

public sealed class TestGame
{
    public string? Name;
    public double Money;
    public List<long> Scores = [];
    public TestLoc? Loc;
}

public sealed class TestLoc
{
    public int AreaIdx;
    public int LocIdx;
    public int Attempts;
    public bool IsWon;
    public float Speed;
}
