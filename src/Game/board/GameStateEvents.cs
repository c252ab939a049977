namespace Bistro.Game;

/// <summary>A level notification without arguments.</summary>
public delegate void GameStateEvents();
