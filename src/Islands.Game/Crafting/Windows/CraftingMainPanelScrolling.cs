using Islands.Engine;

namespace Islands.Game.Crafting;

/// <summary>On the crafting window's recipe selection; the grid's scroll arrows do its scrolling, so it does nothing.</summary>
public sealed class CraftingMainPanelScrolling : Behaviour
{
}
