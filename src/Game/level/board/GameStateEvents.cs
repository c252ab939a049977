namespace Bistro.Game.Level;

/// <summary>A level notification without arguments.</summary>
public delegate void GameStateEvents();
