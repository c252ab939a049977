namespace Bistro.Game.Board;

/// <summary>A level notification without arguments.</summary>
public delegate void GameStateEvents();
