/*
 * Checks that the install id is created once per preferences store, stays the same afterwards and
 * reaches the log as a digest alone.
 */
using Qor.Services.Prefs;
using Qor.Services.Tester;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Tester;

public sealed class QorAdvertIdHelperTests : IDisposable
{
    private readonly QorTestEnv _env = new();

    public void Dispose() => _env.Dispose();

    [Fact]
    public void The_install_id_is_made_once_kept_and_never_logged_in_clear()
    {
        var id = QorAdvertIdHelper.Get();

        Assert.Equal(32, id.Length);
        Assert.Equal(id, QorAdvertIdHelper.Get());
        Assert.Equal(id, QorDb.GetStr(QorDb.KEY_ADVERT_ID, null));
        // Get has run twice by now, so a single entry also shows that the second call logged
        // nothing.
        var line = Assert.Single(_env.Entries, e => e.Tag == "qor-AdvertId");
        Assert.StartsWith("advertId retrieved: sha256 ", line.Msg);
        Assert.DoesNotContain(id, line.Msg);
    }

    [Fact]
    public void Installations_get_different_ids()
    {
        var first = QorAdvertIdHelper.Get();
        // The id belongs to the store: an id cached outside it would survive this swap and fail
        // the check below.
        _env.Runtime.Prefs = new QorMemoryPrefsStore(); // another installation

        Assert.NotEqual(first, QorAdvertIdHelper.Get());
    }
}
