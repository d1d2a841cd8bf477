/// <summary>The front of house: the register with the order monitor, the order trays (numbered from 1), the finished-burger shelf on the counter, and the name and open/closed signs outside.</summary>
public sealed record FrontParts(RegisterParts Register, OrderTrayParts[] Trays, ItemsHandler FinalBurgerShelf, NameSignParts NameSign, OpenClosedParts OpenClosedSign);
