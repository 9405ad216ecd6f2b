namespace Ondrel.Engine;

/// <summary>Children on top of one another, each filling it or standing at its anchor.</summary>
public class Stack : Widget;
