/*
 * Turns the JSON files into a checked ConfigsCtx. LoadShipped passes ReadShipped to Load as the
 * source of text, and any other function from file name to text works the same way. Load parses
 * every file, walks each asset on its own, then runs the validator, which compares assets with
 * each other. One ContentErrors is shared by both check stages, and the context is returned only
 * if both leave it empty.
 */
namespace Game.Configs.Loading;

/// <summary>Reads the content files shipped in the game's assembly into one configuration root and validates it.</summary>
public static class ContentLoader
{
    /// <summary>
    /// Must equal the start of the embedded resources' manifest names, since the lookup appends the
    /// bare file name to it.
    /// </summary>
    public const string ResourcePrefix = "content/configs/";

    public const string Buildings = "buildings.json";
    public const string Units = "units.json";
    public const string Projectiles = "projectiles.json";
    public const string Effects = "effects.json";
    public const string Hand = "hand.json";
    public const string Grid = "grid.json";
    public const string Locs = "locs.json";
    public const string Waves = "waves.json";
    public const string HpBars = "hpbars.json";
    public const string Exp = "exp.json";
    public const string Areas = "areas.json";
    public const string BuffsFile = "buffs.json";
    public const string Ui = "ui.json";
    public const string Layout = "layout.json";

    public static readonly string[] FileNames = [Buildings, Units, Projectiles, Effects, Hand, Grid, Locs, Waves, HpBars, Exp, Areas, BuffsFile, Ui, Layout];

    public static ConfigsCtx LoadShipped() => Load(ReadShipped);

    /// <summary>The text of a shipped content file.</summary>
    public static string ReadShipped(string fileName)
    {
        // The lookup gives null for an unknown resource name, so that case becomes a
        // ContentException naming the file and the assembly.
        using var stream = typeof(ContentLoader).Assembly.GetManifestResourceStream(ResourcePrefix + fileName)
            ?? throw new ContentException("content file '" + fileName + "' is not shipped in " + typeof(ContentLoader).Assembly.GetName().Name);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>Reads every content file through <paramref name="readFile"/>; a problem anywhere is one error naming them all.</summary>
    public static ConfigsCtx Load(Func<string, string> readFile)
    {
        // Files are read in the order written here. One that fails to parse throws at once, so the
        // files after it are not read; gathering several problems begins with the walk below.
        var ctx = new ConfigsCtx
        {
            Buildings = ContentJson.Read<ConfigBuildings>(Buildings, readFile(Buildings)),
            Units = ContentJson.Read<ConfigUnits>(Units, readFile(Units)),
            Projectiles = ContentJson.Read<ConfigProjs>(Projectiles, readFile(Projectiles)),
            ConfigEffects = ContentJson.Read<ConfigEffects>(Effects, readFile(Effects)),
            Hand = ContentJson.Read<ConfigHand>(Hand, readFile(Hand)),
            Grid = ContentJson.Read<ConfigGrid>(Grid, readFile(Grid)),
            Locs = ContentJson.Read<ConfigLocs>(Locs, readFile(Locs)),
            Waves = ContentJson.Read<ConfigWaves>(Waves, readFile(Waves)),
            HpBars = ContentJson.Read<ConfigHpBars>(HpBars, readFile(HpBars)),
            ConfigExp = ContentJson.Read<ConfigExp>(Exp, readFile(Exp)),
            Areas = ContentJson.Read<ConfigAreas>(Areas, readFile(Areas)),
            Buffs = ContentJson.Read<Buffs.ConfigBuffs>(BuffsFile, readFile(BuffsFile)),
            Ui = ContentJson.Read<ConfigUi>(Ui, readFile(Ui)),
            Layout = ContentJson.Read<ConfigLayout>(Layout, readFile(Layout)),
        };

        var errors = new ContentErrors();
        foreach (var (file, asset) in Assets(ctx))
            ContentWalker.Walk(asset, file, errors);
        // Throwing between the stages means the validator only sees assets that passed the walk,
        // and the second throw can only list the validator's own findings.
        errors.ThrowIfAny();
        new ContentValidator(ctx, errors).Validate();
        errors.ThrowIfAny();
        return ctx;
    }

    /// <summary>
    /// Pairs each asset with its file name so that walk errors can name the file. A config added to
    /// Load needs a line here too, or it is never walked.
    /// </summary>
    private static IEnumerable<(string File, object Asset)> Assets(ConfigsCtx ctx)
    {
        yield return (Buildings, ctx.Buildings);
        yield return (Units, ctx.Units);
        yield return (Projectiles, ctx.Projectiles);
        yield return (Effects, ctx.ConfigEffects);
        yield return (Hand, ctx.Hand);
        yield return (Grid, ctx.Grid);
        yield return (Locs, ctx.Locs);
        yield return (Waves, ctx.Waves);
        yield return (HpBars, ctx.HpBars);
        yield return (Exp, ctx.ConfigExp);
        yield return (Areas, ctx.Areas);
        yield return (BuffsFile, ctx.Buffs);
        yield return (Ui, ctx.Ui);
        yield return (Layout, ctx.Layout);
    }
}
