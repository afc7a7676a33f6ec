/*
 * Operators that Condition.Data.Result applies with currentNum on the left, num on the right.
 */
namespace RoomDate;

public enum IfCondition
{
    None = 0,
    Equal = 1,
    Greater = 2,
    Less = 3,
    GEQ = 4,
    LEQ = 5,
}
