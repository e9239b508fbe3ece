using Ringside.Engine.Storage;

namespace Ringside.Game.Core;

/// <summary>The run's part behind <see cref="Prefs"/>: the store it reads and writes, and the balances' and the display settings' change events.</summary>
public sealed class PrefsState
{
    public IKeyValueStore Store = new MemoryKeyValueStore();

    public Action? OnMoneyChanged;

    public Action? OnDiamondChanged;

    public Action? OnDisplayChanged;
}
