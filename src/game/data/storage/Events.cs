namespace Vessa;

/// <summary>Handles an event that carries a boolean.</summary>
public delegate void BoolEvent(bool value);

/// <summary>Handles an event that carries a text.</summary>
public delegate void StringEvent(string value);

/// <summary>Handles an event that carries two texts.</summary>
public delegate void StringPairEvent(string first, string second);

/// <summary>Handles an event that carries an integer.</summary>
public delegate void IntEvent(int value);

/// <summary>Handles an event that carries a float.</summary>
public delegate void FloatEvent(float value);

/// <summary>Handles an outcome and its message.</summary>
public delegate void ResultEvent(bool success, string message);

/// <summary>Handles a failure.</summary>
public delegate void ExceptionEvent(Exception failure);
