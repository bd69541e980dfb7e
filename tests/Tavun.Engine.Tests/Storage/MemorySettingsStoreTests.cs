/*
 * Runs the SettingsStoreContract against the in-memory store, where reopening means committing and
 * carrying on with the same instance.
 */
using Tavun.Engine.Storage;

namespace Tavun.Engine.Tests.Storage;

public sealed class MemorySettingsStoreTests : SettingsStoreContract
{
    protected override ISettingsStore Create() => new MemorySettingsStore();

    protected override ISettingsStore Reopen(ISettingsStore store)
    {
        store.Commit();
        return store;
    }
}
