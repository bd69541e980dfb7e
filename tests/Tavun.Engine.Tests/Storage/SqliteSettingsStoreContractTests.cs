/*
 * Runs the shared contract on SqliteSettingsStore with a file in a temporary folder. Reopen
 * disposes the given store before opening the same path again, so values reach the next one only
 * through the file.
 */
using Tavun.Engine.Storage;
using Xunit;

namespace Tavun.Engine.Tests.Storage;

public sealed class SqliteSettingsStoreContractTests : SettingsStoreContract, IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<SqliteSettingsStore> opened = [];
    private readonly List<string> log = [];

    protected override ISettingsStore Create() => Open();

    protected override ISettingsStore Reopen(ISettingsStore store)
    {
        ((SqliteSettingsStore)store).Dispose();
        return Open();
    }

    public void Dispose()
    {
        // Stores already closed by Reopen are in this list too, so the store's Dispose has to
        // accept a second call.
        foreach (var store in opened)
        {
            store.Dispose();
        }

        folder.Dispose();
        Assert.Empty(log);
    }

    private SqliteSettingsStore Open()
    {
        var store = new SqliteSettingsStore(folder.StorePath, log.Add);
        opened.Add(store);
        return store;
    }
}
