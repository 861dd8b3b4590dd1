namespace CrudeTower.Game.Core.Operations;

/// <summary>A row of the operation table. Rows are only ever appended.</summary>
public sealed class OperationData
{
    /// <summary>Also the name of the operation's row object.</summary>
    public string operationName { get; set; } = "xx";

    /// <summary>The sprite of the operation's icon, drawn from <see cref="iconStyle"/>.</summary>
    public string operationSprite { get; set; } = "";

    /// <summary>What the icon shows.</summary>
    public string iconStyle { get; set; } = "";

    /// <summary>Amount literal: the price of level 0; each level doubles it.</summary>
    public string operationPrice { get; set; } = "1";

    /// <summary>Amount literal: the gain of the first purchase.</summary>
    public string operationBenefit { get; set; } = "1";

    /// <summary>Amount literal: what each level adds to the gain.</summary>
    public string operationUpgrade { get; set; } = "1";

    /// <summary>True: raises the passive hourly rate; false: raises the passive capacity.</summary>
    public bool operationIsHour { get; set; }
}
