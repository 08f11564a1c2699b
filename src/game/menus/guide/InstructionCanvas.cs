namespace Orbtrail.Menus;

/// <summary>The controls on a single card.</summary>
public sealed class InstructionCanvas : PopupWithBanner<InstructionCanvas>;
