using Engine.Scenes;
using Engine.UI;

/// <summary>The home screen's buttons built by <see cref="HomeButtonsBuilder"/>.</summary>
public readonly record struct HomeButtons(Button UpgradeGeneral, Button UpgradeTree, Button UpgradeSkill, Button Setting, Button LuckyWheel, GameObject LuckyWheelBadge, Button Map, Button Guardian);
