using Ringside.Engine.UI;
using Ringside.Game.Training;

namespace Ringside.Game.Scenes;

/// <summary>
/// The top bar's parts other scene parts attach to: the money and diamond amounts (for the counting
/// components) the settings button and the row that sizes the amount pills. Found in <see cref="SceneContext.Shared"/> under its type.
/// </summary>
public sealed record TopBarView(Text MoneyText, Text DiamondText, Image CoinIcon, Image DiamondIcon, Button SettingsButton, CounterRow Counters);
