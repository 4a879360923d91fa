global using tvl;
global using tvl.Common;
global using tvl.UI;
global using tvlUI;
