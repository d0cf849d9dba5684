/*
 * Checks what happens to a saved model on its way through storage: a model of the current version
 * is kept, one of another version is replaced, missing parts are filled in and negative progress
 * is refused. Most tests write with one SavesManager and read with a new one over the same folder
 * and preferences, so the data really passes through the save. The runtime is entered for the life
 * of each test, and the folder goes with it.
 */
using Game.Models;
using Qor.Services.Platform;
using Qor.Services.Prefs;
using Qor.Services.Saves;

namespace Game.Tests.Models;

public sealed class ModelsCtxTests : IDisposable
{
    /// <summary>
    /// A new name for each test instance keeps parallel or aborted runs from seeing each other's
    /// saves.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "game-saves-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Shared by the managers of one test, so what the first one stores there is visible to the
    /// next.
    /// </summary>
    private readonly QorMemoryPrefsStore _prefs = new();
    private readonly QorRuntime _runtime = new QorRuntime().Enter();

    public void Dispose()
    {
        _runtime.Dispose();
        // A test that saves nothing may leave no folder, and deleting a missing one would throw.
        if (Directory.Exists(_root))
            Directory.Delete(_root, true);
    }

    /// <summary>
    /// A fresh manager per call means a loaded model cannot come from the memory of the one that
    /// saved it.
    /// </summary>
    private SavesManager NewManager() => new(new PlixSaver(_root, _prefs));

    private (ModelsCtx Model, bool IsNew) Load()
    {
        var model = NewManager().Load(true, out var isNew, out _, out _);
        return (model, isNew);
    }

    /// <summary>
    /// Sets the version by hand, so a test can store an old, odd or missing one.
    /// </summary>
    private static ModelsCtx Stored(string ver, ModelGame? game) => new() { ModelVer = ver, Game = game };

    [Fact]
    public void A_current_model_is_kept_with_its_progress()
    {
        NewManager().Save(Stored("1.0.0", new ModelGame { Loc = new ModelLoc { AreaIdx = 1, LocIdx = 2, Attempts = 5 } }));

        var (model, isNew) = Load();

        Assert.False(isNew);
        Assert.Equal((1, 2, 5), (model.Game!.Loc!.AreaIdx, model.Game.Loc.LocIdx, model.Game.Loc.Attempts));
    }

    [Theory]
    [InlineData("0.9.0")]
    [InlineData("1.0.0 ")]
    [InlineData(null)]
    public void A_model_of_another_version_is_replaced_by_a_new_one(string? ver)
    {
        // The versions are compared exactly: even "1.0.0 " with a trailing space counts as another
        // version. The stored progress is non-zero, so the zeros below prove it was dropped.
        NewManager().Save(Stored(ver!, new ModelGame { Loc = new ModelLoc { AreaIdx = 1, LocIdx = 1, Attempts = 3 } }));

        var (model, isNew) = Load();

        Assert.True(isNew);
        Assert.Equal("1.0.0", model.ModelVer);
        Assert.Equal((0, 0, 0), (model.Game!.Loc!.AreaIdx, model.Game.Loc.LocIdx, model.Game.Loc.Attempts));
    }

    [Fact]
    public void Missing_parts_are_repaired_with_zeros_instead_of_dropped()
    {
        NewManager().Save(Stored("1.0.0", new ModelGame()));
        var (repaired, isNew) = Load();
        // A missing part alone does not make the model new: the save is kept and the gap is
        // filled.
        Assert.False(isNew);
        Assert.Equal(0, repaired.Game!.Loc!.Attempts);

        // Here the whole game part is missing, one level higher than above, and both it and its
        // Loc must come back.
        NewManager().Save(Stored("1.0.0", null));
        Assert.NotNull(Load().Model.Game!.Loc);
    }

    [Fact]
    public void Reset_leaves_a_fresh_game_part()
    {
        var model = Stored("1.0.0", new ModelGame { Loc = new ModelLoc { AreaIdx = 2, Attempts = 9 } });

        model.ResetAndFixNulls();

        Assert.Equal((0, 0, 0), (model.Game!.Loc!.AreaIdx, model.Game.Loc.LocIdx, model.Game.Loc.Attempts));
    }

    [Fact]
    public void Negative_stored_progress_is_refused_as_a_damaged_save()
    {
        var writer = new PlixSaveWriter();
        // Writing does not check the value; the refusal comes from Read, which must throw instead
        // of handing a negative index to the game.
        Stored("1.0.0", new ModelGame { Loc = new ModelLoc { AreaIdx = -1 } }).Write(writer);

        Assert.Throws<Qor.PlixSaveFormatException>(() => new ModelsCtx().Read(new PlixSaveReader(writer.WrittenSpan.ToArray())));
    }
}
