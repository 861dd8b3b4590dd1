using System.Numerics;

namespace CrudeTower.Game.Core.PassiveIncome;

/// <summary>What an accrual leaves: the stored amount, the unpaid part of a unit (× 3600) and the time it is brought up to.</summary>
public readonly record struct PassiveAccrualResult(BigInteger Stored, BigInteger Carry, DateTime AccruedTo);
