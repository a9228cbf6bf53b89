namespace Qivra.Engine.Widgets;

/// <summary>What a field is for. Choosing one sets its validation and its input type.</summary>
public enum InputContentType { Standard = 0, IntegerNumber = 2, DecimalNumber = 3, Alphanumeric = 4, Password = 5 }

/// <summary>Which typed or pasted characters a field accepts.</summary>
public enum InputCharacterValidation { None, Integer, Decimal, Alphanumeric }

public enum InputType { Standard, Password }

public enum InputLineType { SingleLine, MultiLine }
