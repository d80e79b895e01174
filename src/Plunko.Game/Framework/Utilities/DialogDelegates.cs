namespace Plunko.Game.Framework;

/// <summary>The confirm action of a two-button dialog.</summary>
public delegate void OkDelegate();

/// <summary>The cancel action of a two-button dialog.</summary>
public delegate void CancelDelegate();
