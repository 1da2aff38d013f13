namespace Plumvale.Game.Core;

/// <summary>What kind of holder slot an item fits; matched by name against the slot's holder type.</summary>
public enum ItemType { itemNotDefine = 0, hand = 1, mask = 2, hat = 3 }
